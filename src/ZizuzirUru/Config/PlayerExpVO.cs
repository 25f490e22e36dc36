/*
 * Holds one player level's experience figure and two whole-number reward lists, either of which
 * may be null.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "PlayerExp" table.</summary>
public class PlayerExpVO : BaseVO
{
    public int playerExp;
    public List<int>? upgradeBlackReward;
    public List<int>? upgradeWhiteReward;

    public PlayerExpVO()
    {
    }

    public PlayerExpVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
