namespace ZizuzirUru.Config;

/// <summary>Column names of the "Insterstitial" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class InsterstitialVOField
{
    public const string activation = "activation";
    public const string insertMax = "insertMax";
    public const string insertInterval = "insertInterval";
    public const string intervalInvalid = "intervalInvalid";
}
#pragma warning restore IDE1006, CA1707
