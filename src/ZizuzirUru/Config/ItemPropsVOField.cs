namespace ZizuzirUru.Config;

/// <summary>Column names of the "ItemProps" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class ItemPropsVOField
{
    public const string itemType = "itemType";
    public const string itemName = "itemName";
    public const string itemId = "itemId";
    public const string unlockLevel = "unlockLevel";
}
#pragma warning restore IDE1006, CA1707
