using ZizuzirUru.Config;

namespace ZizuzirUru.Exchange;

/// <summary>A PayPal cash redeem for the redeem controller: the payout address and the cash-out row.</summary>
public sealed record RedeemSelection(string email, RedeemVO row);
