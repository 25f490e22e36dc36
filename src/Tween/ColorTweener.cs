/*
 * Blends colours channel by channel, alpha included; t is not clamped here, so 1.1 lands past b.
 */
using Engine.Mathematics;

namespace Tween;

public sealed class ColorTweener : ValueTweener<Color>
{
    protected override Color Lerp(Color a, Color b, float t)
    {
        float u = 1f - t;
        return new Color((a.R * u) + (b.R * t), (a.G * u) + (b.G * t), (a.B * u) + (b.B * t), (a.A * u) + (b.A * t));
    }
}
