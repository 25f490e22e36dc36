namespace ZizuzirUru.Config;

/// <summary>Column names of the "Gift" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class GiftVOField
{
    public const string Cost = "Cost";
    public const string Value = "Value";
    public const string Status = "Status";
}
#pragma warning restore IDE1006, CA1707
