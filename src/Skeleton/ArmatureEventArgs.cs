namespace Skeleton;

/// <summary>What an armature event carries; one object per armature is reused for every event.</summary>
public sealed class ArmatureEventArgs
{
    public string Type { get; internal set; } = string.Empty;

    public ArmatureComponent Armature { get; internal set; } = null!;

    public ArmatureAnimationState? AnimationState { get; internal set; }

    /// <summary>The keyed event of a "frameEvent", else null.</summary>
    public SkeletonEvent? Event { get; internal set; }

    /// <summary>The keyed event's name, or an empty text.</summary>
    public string Name => Event?.Name ?? string.Empty;
}
