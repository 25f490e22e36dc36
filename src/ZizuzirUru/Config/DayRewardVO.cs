using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "DayReward" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class DayRewardVO : BaseVO
{
    public int ppFrequency;
    public long diamondMax;
    public int diamondDayMax;

    public DayRewardVO()
    {
    }

    public DayRewardVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
