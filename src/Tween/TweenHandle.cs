namespace Tween;

/// <summary>
/// What a caller keeps of a tween that goes back to the pool when it ends. Once that tween is recycled (and maybe
/// reused for another), the handle still reads inactive and its controls do nothing.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly TweenBase? tween;
    private readonly int version;

    internal TweenHandle(TweenBase tween)
    {
        this.tween = tween;
        version = tween.version;
    }

    /// <summary>A handle to no tween: inactive.</summary>
    public static TweenHandle None => default;

    private TweenBase? Live => tween != null && tween.version == version ? tween : null;

    public bool IsActive => Live?.IsActive ?? false;

    public bool IsPlaying => Live?.IsPlaying ?? false;

    /// <summary>True while the tween it names is still its own and complete (a tween that is not auto-killed).</summary>
    public bool IsComplete => Live?.IsComplete ?? false;

    public void Kill(bool complete = false) => Live?.Kill(complete);

    public void Complete() => Live?.Complete();

    public void Pause() => Live?.Pause();

    public void Play() => Live?.Play();

    public bool Equals(TweenHandle other) => ReferenceEquals(tween, other.tween) && version == other.version;

    public override bool Equals(object? obj) => obj is TweenHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(tween, version);

    public static bool operator ==(TweenHandle left, TweenHandle right) => left.Equals(right);

    public static bool operator !=(TweenHandle left, TweenHandle right) => !left.Equals(right);
}
