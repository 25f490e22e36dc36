using System.Numerics;
using Engine.Scene;

namespace Tween;

/// <summary>Tweens of a transform's placement; each targets the transform, so it dies with it.</summary>
public static class TransformTweenExt
{
    public static Vector3Tweener MoveTo(this Transform transform, Vector3 endValue, float duration) =>
        TweenManager.To(() => transform.Position, v => transform.Position = v, endValue, duration).SetTarget(transform);

    public static Vector3Tweener LocalMoveTo(this Transform transform, Vector3 endValue, float duration) =>
        TweenManager.To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration).SetTarget(transform);

    public static Vector3Tweener ScaleTo(this Transform transform, Vector3 endValue, float duration) =>
        TweenManager.To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);

    public static Vector3Tweener ScaleTo(this Transform transform, float endValue, float duration) =>
        transform.ScaleTo(new Vector3(endValue, endValue, endValue), duration);

    /// <summary>Turns the local z rotation to <paramref name="endDegrees"/> without wrapping, so 390 turns past a full circle.</summary>
    public static FloatTweener RotateZTo(this Transform transform, float endDegrees, float duration) =>
        TweenManager.To(() => transform.LocalEulerZ, v => transform.LocalEulerZ = v, endDegrees, duration).SetTarget(transform);

    public static PathTweener PathTo(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType = PathType.Linear) =>
        TweenManager.Path(() => transform.Position, v => transform.Position = v, waypoints, duration, pathType).SetTarget(transform);

    public static PathTweener LocalPathTo(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType = PathType.Linear) =>
        TweenManager.Path(() => transform.LocalPosition, v => transform.LocalPosition = v, waypoints, duration, pathType).SetTarget(transform);

    /// <summary>Shakes the local position; it ends where it started.</summary>
    public static ShakeTweener ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        TweenManager.Shake(() => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato, randomness, snapping, fadeOut).SetTarget(transform);

    public static ShakeTweener ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength, strength, strength), vibrato, randomness, snapping, fadeOut);
}
