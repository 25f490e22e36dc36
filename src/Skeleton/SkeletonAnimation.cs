namespace Skeleton;

/// <summary>
/// A skeleton in the scene with an <see cref="AnimationState"/>: tracks of animations advanced by frame time, the
/// pose shown through the engine's renderers. <see cref="InitialAnimation"/> starts on track 0 when it wakes.
/// </summary>
public class SkeletonAnimation : SkeletonComponentBase
{
    public string InitialAnimation { get; set; } = string.Empty;

    public bool InitialLoop { get; set; } = true;

    public AnimationState? State { get; private set; }

    /// <summary>The animation on track 0, or an empty text.</summary>
    public string AnimationName => State?.GetCurrent(0)?.Animation.Name ?? string.Empty;

    protected override void OnInitialized()
    {
        State = new AnimationState(Data!);
        if (!string.IsNullOrEmpty(InitialAnimation))
        {
            State.SetAnimation(0, InitialAnimation, InitialLoop);
            State.Apply(Pose!);
        }
    }

    protected override void Animate(float delta)
    {
        var state = State!;
        state.Update(delta);
        state.Apply(Pose!);
    }
}
