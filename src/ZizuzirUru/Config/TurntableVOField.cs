namespace ZizuzirUru.Config;

/// <summary>Column names of the "Turntable" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class TurntableVOField
{
    public const string type = "type";
    public const string FrontRate = "FrontRate";
    public const string rate = "rate";
    public const string PropId = "PropId";
    public const string Value = "Value";
    public const string failedValue = "failedValue";
}
#pragma warning restore IDE1006, CA1707
