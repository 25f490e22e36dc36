namespace Skeleton;

/// <summary>One animation playing in an armature: its time, play count, layer, group and fade weight.</summary>
public sealed class ArmatureAnimationState
{
    internal ArmatureAnimationState(SkeletonClip clip, int playTimes, int layer, string? group, float fadeInTime)
    {
        Clip = clip;
        PlayTimes = playTimes;
        Layer = layer;
        Group = group;
        FadeTotal = fadeInTime;
        Weight = fadeInTime > 0 ? 0f : 1f;
        FadeFrom = Weight;
        FadeTo = 1f;
    }

    public SkeletonClip Clip { get; }

    public string Name => Clip.Name;

    /// <summary>How many times the animation plays; 0 repeats without end.</summary>
    public int PlayTimes { get; }

    public int CurrentPlayTimes { get; internal set; }

    /// <summary>Seconds into the current pass.</summary>
    public float CurrentTime { get; internal set; }

    public float TimeScale { get; set; } = 1f;

    public int Layer { get; }

    public string? Group { get; }

    /// <summary>How much of the pose this state sets, 0 to 1.</summary>
    public float Weight { get; internal set; }

    public bool IsFadingOut { get; internal set; }

    public bool IsCompleted { get; internal set; }

    public bool IsPlaying => !IsCompleted && !IsFadingOut;

    internal float FadeTotal { get; set; }

    internal float FadeElapsed { get; set; }

    internal float FadeFrom { get; set; }

    internal float FadeTo { get; set; }

    internal bool StartRaised { get; set; }

    internal float EventCursor { get; set; } = -1f;

    internal void FadeOut(float time)
    {
        IsFadingOut = true;
        FadeFrom = Weight;
        FadeTo = 0f;
        FadeTotal = time;
        FadeElapsed = 0;
        if (time <= 0)
        {
            Weight = 0;
        }
    }

    internal void StepFade(float delta)
    {
        if (FadeTotal <= 0)
        {
            Weight = FadeTo;
            return;
        }

        FadeElapsed = MathF.Min(FadeTotal, FadeElapsed + delta);
        Weight = FadeFrom + ((FadeTo - FadeFrom) * (FadeElapsed / FadeTotal));
    }
}
