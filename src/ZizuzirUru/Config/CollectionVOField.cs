namespace ZizuzirUru.Config;

/// <summary>Column names of the "Collection" table.</summary>
public static class CollectionVOField
{
    public const string CollectionId = "CollectionId";
    public const string Probability = "Probability";
}
