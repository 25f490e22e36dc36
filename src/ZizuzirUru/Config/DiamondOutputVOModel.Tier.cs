namespace ZizuzirUru.Config;

public sealed partial class DiamondOutputVOModel
{
    /// <summary>The tier in force for the highest diamond count the player has reached.</summary>
    public DiamondOutputVO? GetTier(double totalDiamond) => TierRule.Pick(GetVOList(), r => r.DiamondInterval, (float)totalDiamond);
}
