/*
 * Blends two Vector2 values by weights for ValueTweener; t beyond 1 extrapolates.
 */
using System.Numerics;

namespace Tween;

public sealed class Vector2Tweener : ValueTweener<Vector2>
{
    protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => (a * (1f - t)) + (b * t);
}
