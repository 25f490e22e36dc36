/*
 * Starts tweens on a transform's position, scale, z rotation or path. The move, scale, rotate and
 * path methods hand TweenManager the transform together with a shared getter and setter, which
 * receive it back as their first argument. The shake instead passes two lambdas that capture the
 * transform. Each chain ends in SetTarget, which ties the tween to the transform, and returns the
 * tweener so that the caller can go on configuring it.
 */
using System.Numerics;
using Engine.Scene;

namespace Tween;

/// <summary>
/// Tweens of a transform's placement; each targets the transform, so it dies with it. They read and write through
/// static functions of the transform, so a tween costs no closure.
/// </summary>
public static class TransformTweenExt
{
    /// <summary>
    /// These delegates are created once and shared by all transforms. Each casts its argument, so a
    /// getter or setter must be paired with a Transform as owner; any other object throws an
    /// InvalidCastException.
    /// </summary>
    private static readonly Func<object, Vector3> GetPosition = static t => ((Transform)t).Position;
    private static readonly Action<object, Vector3> SetPosition = static (t, v) => ((Transform)t).Position = v;
    private static readonly Func<object, Vector3> GetLocalPosition = static t => ((Transform)t).LocalPosition;
    private static readonly Action<object, Vector3> SetLocalPosition = static (t, v) => ((Transform)t).LocalPosition = v;
    private static readonly Func<object, Vector3> GetLocalScale = static t => ((Transform)t).LocalScale;
    private static readonly Action<object, Vector3> SetLocalScale = static (t, v) => ((Transform)t).LocalScale = v;
    /// <summary>
    /// Reads and writes one float rather than a whole rotation, which is why RotateZTo yields a
    /// FloatTweener.
    /// </summary>
    private static readonly Func<object, float> GetEulerZ = static t => ((Transform)t).LocalEulerZ;
    private static readonly Action<object, float> SetEulerZ = static (t, v) => ((Transform)t).LocalEulerZ = v;

    /// <summary>
    /// The end value is a world position; LocalMoveTo takes one relative to the parent.
    /// </summary>
    public static Vector3Tweener MoveTo(this Transform transform, Vector3 endValue, float duration) =>
        TweenManager.To(transform, GetPosition, SetPosition, endValue, duration).SetTarget(transform);

    public static Vector3Tweener LocalMoveTo(this Transform transform, Vector3 endValue, float duration) =>
        TweenManager.To(transform, GetLocalPosition, SetLocalPosition, endValue, duration).SetTarget(transform);

    /// <summary>
    /// The end value is the scale to reach, not a factor: a transform at 2 sent to 1.5 shrinks.
    /// </summary>
    public static Vector3Tweener ScaleTo(this Transform transform, Vector3 endValue, float duration) =>
        TweenManager.To(transform, GetLocalScale, SetLocalScale, endValue, duration).SetTarget(transform);

    /// <summary>
    /// Sets z along with x and y; use the vector overload to keep a different depth scale.
    /// </summary>
    public static Vector3Tweener ScaleTo(this Transform transform, float endValue, float duration) =>
        transform.ScaleTo(new Vector3(endValue, endValue, endValue), duration);

    /// <summary>Turns the local z rotation to <paramref name="endDegrees"/> without wrapping, so 390 turns past a full circle.</summary>
    public static FloatTweener RotateZTo(this Transform transform, float endDegrees, float duration) =>
        TweenManager.To(transform, GetEulerZ, SetEulerZ, endDegrees, duration).SetTarget(transform);

    /// <summary>
    /// Waypoints are world positions and should leave out the start, which the tweener reads itself
    /// and puts first. They are copied during setup, so the span need not outlive the call.
    /// </summary>
    public static PathTweener PathTo(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType = PathType.Linear) =>
        TweenManager.Path(transform, GetPosition, SetPosition, waypoints, duration, pathType).SetTarget(transform);

    /// <summary>
    /// Same as PathTo, but the waypoints and the start are local positions, so the path moves along
    /// with the parent.
    /// </summary>
    public static PathTweener LocalPathTo(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType = PathType.Linear) =>
        TweenManager.Path(transform, GetLocalPosition, SetLocalPosition, waypoints, duration, pathType).SetTarget(transform);

    /// <summary>Shakes the local position; it ends where it started.</summary>
    public static ShakeTweener ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        TweenManager.Shake(() => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato, randomness, snapping, fadeOut).SetTarget(transform);

    /// <summary>
    /// Applies the same strength to all three axes, z included. For a flat shake call the vector
    /// overload with z 0, such as (5, 5, 0), since each offset is multiplied by the strength axis
    /// by axis.
    /// </summary>
    public static ShakeTweener ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength, strength, strength), vibrato, randomness, snapping, fadeOut);
}
