namespace ZizuzirUru.Config;

/// <summary>Column names of the "Human" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class HumanVOField
{
    public const string demandNumber = "demandNumber";
}
#pragma warning restore IDE1006, CA1707
