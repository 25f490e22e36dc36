/*
 * Blends two Vector3 values by weights for ValueTweener; t beyond 1 extrapolates.
 */
using System.Numerics;

namespace Tween;

public sealed class Vector3Tweener : ValueTweener<Vector3>
{
    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => (a * (1f - t)) + (b * t);
}
