namespace ZizuzirUru.Config;

/// <summary>Column names of the "TapValue" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class TapValueVOField
{
    public const string TapValue = "TapValue";
}
#pragma warning restore IDE1006, CA1707
