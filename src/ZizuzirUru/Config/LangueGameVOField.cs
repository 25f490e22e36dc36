namespace ZizuzirUru.Config;

/// <summary>Column names of the "LangueGame" table: its language columns are BaseLangueVOField's.</summary>
public static class LangueGameVOField
{
}
