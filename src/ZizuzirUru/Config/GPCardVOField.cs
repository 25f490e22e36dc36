namespace ZizuzirUru.Config;

/// <summary>Column names of the "GPCard" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class GPCardVOField
{
    public const string card = "card";
}
#pragma warning restore IDE1006, CA1707
