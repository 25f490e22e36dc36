namespace ZizuzirUru.Config;

/// <summary>Column names of the "Skin" table.</summary>
public static class SkinVOField
{
    public const string skin = "skin";
}
