namespace ZizuzirUru.Config;

/// <summary>Column names of the "LangueConfig" table: its language columns are BaseLangueVOField's.</summary>
public static class LangueConfigVOField
{
}
