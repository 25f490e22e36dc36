namespace ZizuzirUru.Config;

public sealed partial class PayPalCardVOModel
{
    /// <summary>The tier in force for the highest PayPal balance the player has reached.</summary>
    public PayPalCardVO? GetTier(float historyMaxPayPal) => TierRule.Pick(GetVOList(), r => r.HistoryValue, historyMaxPayPal);
}
