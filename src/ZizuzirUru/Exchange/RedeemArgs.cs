using ZizuzirUru.Config;

namespace ZizuzirUru.Exchange;

/// <summary>A gift-card redeem for the redeem controller: the payout address and the gift.</summary>
public sealed record RedeemGiftArgs(string email, GiftChannelRecord gift);

/// <summary>A PayPal cash redeem for the redeem controller: the payout address and the cash-out row.</summary>
public sealed record RedeemCashArgs(string email, RedeemVO row);

/// <summary>A special-coin PayPal redeem for the redeem controller: the payout address and the local amount.</summary>
public sealed record RedeemSpecCoinArgs(string email, double amount);

/// <summary>Stands for the special-coin redeem when the redeem login opens for it.</summary>
public sealed class SpecCoinRedeemMark;
