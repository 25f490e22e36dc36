using System.Numerics;

namespace TesselCore.Utils;

/// <summary>
/// The one shared random stream of the game (what the engine's global generator provides): floats with both
/// ends included, integers with the upper bound excluded, and points inside the unit circle and sphere.
/// </summary>
public static class EngineRandom
{
    private const int FloatSteps = 1 << 24;

    /// <summary>The generator behind the stream; replace it to make a run repeatable.</summary>
    public static Random Generator { get; set; } = new();

    public static void InitState(int seed) => Generator = new Random(seed);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => (float)(Generator.Next(0, FloatSteps + 1) / (double)FloatSteps);

    /// <summary>An integer in [min, max); min when max is not above it.</summary>
    public static int Range(int min, int max) => max <= min ? min : Generator.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (Value * (max - min));

    public static Vector2 InsideUnitCircle
    {
        get
        {
            // Square root of the radius keeps the points even over the area.
            double angle = Generator.NextDouble() * Math.PI * 2.0;
            double r = Math.Sqrt(Generator.NextDouble());
            return new Vector2((float)(r * Math.Cos(angle)), (float)(r * Math.Sin(angle)));
        }
    }

    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(
                    (float)((Generator.NextDouble() * 2.0) - 1.0),
                    (float)((Generator.NextDouble() * 2.0) - 1.0),
                    (float)((Generator.NextDouble() * 2.0) - 1.0));
                if (p.LengthSquared() <= 1f)
                {
                    return p;
                }
            }
        }
    }
}
