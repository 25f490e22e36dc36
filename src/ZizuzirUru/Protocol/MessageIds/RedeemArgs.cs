using ZizuzirUru.Config;

namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>
/// A gift-card redeem for the redeem controller: the payout address, the gift, and the change id of the window's
/// opening (a fresh one per press when null).
/// </summary>
public sealed record RedeemGiftArgs(string email, GiftOfferItem gift, string? changeId = null);

/// <summary>A special-coin PayPal redeem for the redeem controller: the payout address, the local amount and the change id.</summary>
public sealed record RedeemSpecCoinArgs(string email, double amount, string? changeId = null);

/// <summary>Stands for the special-coin redeem when the redeem login opens for it.</summary>
public sealed class SpecCoinRedeemMark : IRedeemChoice;
