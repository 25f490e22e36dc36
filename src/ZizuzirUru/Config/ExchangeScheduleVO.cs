using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ExchangeSchedule" table.</summary>
public class ExchangeScheduleVO : BaseVO
{
    public int exchangeInterval;

    public ExchangeScheduleVO()
    {
    }

    public ExchangeScheduleVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
