namespace ZizuzirUru.Config;

/// <summary>Column names of the "ExchangeSchedule" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class ExchangeScheduleVOField
{
    public const string exchangeInterval = "exchangeInterval";
}
#pragma warning restore IDE1006, CA1707
