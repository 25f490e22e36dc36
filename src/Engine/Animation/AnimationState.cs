namespace Engine.Animation;

/// <summary>A clip as a legacy animation plays it: its time, speed and wrap mode.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip)
    {
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Length <= 0 ? 1f : Time / Length;
        set => Time = value * Length;
    }

    public float Speed { get; set; } = 1f;

    public WrapMode WrapMode { get; set; }

    public bool Enabled { get; set; }
}
