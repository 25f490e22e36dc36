namespace ZizuzirUru.Rules.Play;

/// <summary>The block of ice's skeleton and the names of its crack animations (the prefix and the stage index).</summary>
public static class IceBlock
{
    public const string SkeletonPath = "Skeleton/bingkuai";
    public const string CrackPrefix = "jieduan";
}
