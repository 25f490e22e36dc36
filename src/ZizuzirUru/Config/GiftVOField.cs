namespace ZizuzirUru.Config;

/// <summary>Column names of the "Gift" table.</summary>
public static class GiftVOField
{
    public const string Cost = "Cost";
    public const string Value = "Value";
    public const string Status = "Status";
}
