namespace ZizuzirUru.Config;

/// <summary>Column names of the "ExchangeSchedule" table.</summary>
public static class ExchangeScheduleVOField
{
    public const string exchangeInterval = "exchangeInterval";
}
