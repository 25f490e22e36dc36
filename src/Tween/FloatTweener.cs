/*
 * Blends with weights 1 - t and t; values of t outside 0 to 1 extrapolate.
 */
namespace Tween;

public sealed class FloatTweener : ValueTweener<float>
{
    protected override float Lerp(float a, float b, float t) => (a * (1f - t)) + (b * t);
}
