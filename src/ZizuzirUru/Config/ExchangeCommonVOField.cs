namespace ZizuzirUru.Config;

/// <summary>Column names of the "ExchangeCommon" table: it has no own columns.</summary>
public static class ExchangeCommonVOField
{
}
