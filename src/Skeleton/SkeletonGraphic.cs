namespace Skeleton;

/// <summary>The skeleton as a UI screen holds it: the same player, placed inside a UI holder's object.</summary>
public sealed class SkeletonGraphic : SkeletonAnimation
{
}
