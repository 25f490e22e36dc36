namespace ZizuzirUru.Config;

/// <summary>Column names of the "ItemProps" table.</summary>
public static class ItemPropsVOField
{
    public const string itemType = "itemType";
    public const string itemName = "itemName";
    public const string itemId = "itemId";
    public const string unlockLevel = "unlockLevel";
}
