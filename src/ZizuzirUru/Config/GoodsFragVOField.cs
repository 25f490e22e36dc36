namespace ZizuzirUru.Config;

/// <summary>Column names of the "GoodsFrag" table.</summary>
public static class GoodsFragVOField
{
    public const string Ps5NeedTatte = "Ps5NeedTatte";
    public const string Ip12NeedTatte = "Ip12NeedTatte";
}
