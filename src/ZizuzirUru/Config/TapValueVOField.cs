namespace ZizuzirUru.Config;

/// <summary>Column names of the "TapValue" table.</summary>
public static class TapValueVOField
{
    public const string TapValue = "TapValue";
}
