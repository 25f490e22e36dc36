namespace ZizuzirUru.Config;

/// <summary>Column names of the "GoodsFrag" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class GoodsFragVOField
{
    public const string Ps5NeedTatte = "Ps5NeedTatte";
    public const string Ip12NeedTatte = "Ip12NeedTatte";
}
#pragma warning restore IDE1006, CA1707
