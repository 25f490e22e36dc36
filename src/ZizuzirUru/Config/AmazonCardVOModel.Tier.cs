namespace ZizuzirUru.Config;

public sealed partial class AmazonCardVOModel
{
    /// <summary>The tier in force for the highest Amazon balance the player has reached.</summary>
    public AmazonCardVO? GetTier(float historyMaxAmazon) => TierRule.Pick(GetVOList(), r => r.HistoryValue, historyMaxAmazon);
}
