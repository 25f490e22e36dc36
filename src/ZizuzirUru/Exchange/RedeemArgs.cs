namespace ZizuzirUru.Exchange;

/// <summary>A gift-card redeem for the redeem controller: the payout address and the gift.</summary>
public sealed record RedeemGiftArgs(string email, GiftOfferItem gift);

/// <summary>A special-coin PayPal redeem for the redeem controller: the payout address and the local amount.</summary>
public sealed record RedeemSpecCoinArgs(string email, double amount);

/// <summary>Stands for the special-coin redeem when the redeem login opens for it.</summary>
public sealed class SpecCoinRedeemMark;
