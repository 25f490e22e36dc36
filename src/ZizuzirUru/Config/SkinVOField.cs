namespace ZizuzirUru.Config;

/// <summary>Column names of the "Skin" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class SkinVOField
{
    public const string skin = "skin";
}
#pragma warning restore IDE1006, CA1707
