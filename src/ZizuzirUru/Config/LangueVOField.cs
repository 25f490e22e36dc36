namespace ZizuzirUru.Config;

/// <summary>Column names of the "Langue" table: its language columns are BaseLangueVOField's.</summary>
public static class LangueVOField
{
}
