namespace ZizuzirUru.Config;

/// <summary>Column names of the "Collection" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class CollectionVOField
{
    public const string CollectionId = "CollectionId";
    public const string Probability = "Probability";
}
#pragma warning restore IDE1006, CA1707
