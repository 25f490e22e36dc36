namespace ZizuzirUru.Config;

/// <summary>Column names of the "GPCard" table.</summary>
public static class GPCardVOField
{
    public const string card = "card";
}
