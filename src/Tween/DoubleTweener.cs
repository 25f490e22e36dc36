/*
 * Blends in double precision, though t itself arrives as a float.
 */
namespace Tween;

public sealed class DoubleTweener : ValueTweener<double>
{
    protected override double Lerp(double a, double b, float t) => (a * (1.0 - t)) + (b * t);
}
