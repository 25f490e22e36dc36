using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "DayReward" table.</summary>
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
