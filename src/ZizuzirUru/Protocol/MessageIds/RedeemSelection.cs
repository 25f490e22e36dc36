using ZizuzirUru.Config;

namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>A PayPal cash redeem for the redeem controller: the payout address, the cash-out row and the change id.</summary>
public sealed record RedeemSelection(string email, RedeemVO row, string? changeId = null);
