namespace ZizuzirUru.UICommon;

/// <summary>Language keys shared by several screens.</summary>
public static class CommonTextKeys
{
    public const string Congratulations = "congratulations";
}
