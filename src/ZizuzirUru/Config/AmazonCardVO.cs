/*
 * Carries one payout tier, with single values beside lists that are null until assigned.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "AmazonCard" table.</summary>
public class AmazonCardVO : BaseVO
{
    /// <summary>
    /// The figure GetTier hands to TierRule.Pick to compare with the player's highest balance.
    /// </summary>
    public float HistoryValue;
    public List<float>? AmazonValue;
    public bool isVideo;
    public List<float>? TowTapValue;
    public List<float>? TowBuildingValue;
    public List<float>? TowTaskValue;

    public AmazonCardVO()
    {
    }

    public AmazonCardVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
