using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "PassCardTask" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class PassCardTaskVO : BaseVO
{
    public int knockIceBase1;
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
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
