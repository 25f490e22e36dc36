namespace Engine.Animation;

/// <summary>A named stretch of animation time with its wrap mode and keyed events.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name ?? string.Empty;
        Length = Math.Max(0f, length);
        WrapMode = wrapMode;
    }

    public string Name { get; }

    public float Length { get; }

    public WrapMode WrapMode { get; set; }

    /// <summary>In rising time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public void AddEvent(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        int at = events.FindLastIndex(x => x.Time <= e.Time) + 1;
        events.Insert(at, e);
    }

    public override string ToString() => Name;
}
