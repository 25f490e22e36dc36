using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "PassCard" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class PassCardVO : BaseVO
{
    public int passExp;
    public int passTaskAmount;
    public List<int>? passTaskType;
    public Dictionary<int, float>? baseBlackReward;
    public Dictionary<int, float>? baseWhiteReward;
    public Dictionary<int, float>? exBlackReward;
    public Dictionary<int, float>? exWhiteReward;

    public PassCardVO()
    {
    }

    public PassCardVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
