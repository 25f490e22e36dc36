namespace ZizuzirUru.Config;

/// <summary>Column names of the "AppCommon" table: it has no own columns.</summary>
public static class AppCommonVOField
{
}
