namespace ZizuzirUru.Config;

/// <summary>Column names of the "FastCard" table: it has no own columns.</summary>
public static class FastCardVOField
{
}
