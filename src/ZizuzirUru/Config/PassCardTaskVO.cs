/*
 * Holds a base and an add factor for each of four task types, from which GetTarget works out a
 * task's target.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "PassCardTask" table.</summary>
public partial class PassCardTaskVO : BaseVO
{
    public int knockIceBase1;
    /// <summary>
    /// A factor on the base, not a flat amount: base 10, add 0.5 and 2 times give 10 × 0.5 × 2 + 10
    /// = 20.
    /// </summary>
    public float knockIceAdd;
    public int passChapterBase2;
    public float passChapterAdd;
    public int toolsKnockBase3;
    public float toolsKnockAdd;
    public int playerUpgradeBase4;
    public float playerUpgradeAdd;

    public PassCardTaskVO()
    {
    }

    public PassCardTaskVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
