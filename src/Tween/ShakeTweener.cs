/*
 * Shakes a value by stepping through a table of random offsets. Setup stores the limits,
 * OnFirstStart reads the origin and draws the whole table, and RenderPass blends two neighbouring
 * entries and adds the origin. Random numbers are drawn only when the table is built, so rendering
 * the same position again gives the same point, also in reverse.
 */
using System.Numerics;

namespace Tween;

/// <summary>
/// Shakes a point around the value read when the tween starts: it jumps between random offsets
/// (<c>vibrato</c> per second, each turning back from the last by up to <c>randomness</c> degrees),
/// optionally shrinking to nothing, and ends exactly where it began.
/// </summary>
public sealed class ShakeTweener : TweenBase
{
    internal Func<Vector3>? getter;
    internal Action<Vector3>? setter;
    internal Vector3 strength;
    internal int vibrato;
    internal float randomness;
    internal bool snapping;
    internal bool fadeOut;
    private Vector3 origin;
    private Vector3[] offsets = new Vector3[16];
    private int offsetCount;

    public Vector3 Origin => origin;

    internal void Setup(Func<Vector3> get, Action<Vector3> set, float seconds, Vector3 shakeStrength, int shakeVibrato, float shakeRandomness, bool snap, bool fade)
    {
        getter = get;
        setter = set;
        duration = seconds;
        strength = shakeStrength;
        // At least one jump per second, and a turn of no more than 180 degrees either way.
        vibrato = Math.Max(1, shakeVibrato);
        randomness = Math.Clamp(shakeRandomness, 0f, 180f);
        snapping = snap;
        fadeOut = fade;
    }

    protected override void OnFirstStart()
    {
        origin = getter != null ? getter() : Vector3.Zero;
        // A vibrato of 10 over 0.5 seconds gives 5 steps and 6 entries. The minimum of 2 leaves at
        // least one real offset between the zero ends.
        int steps = Math.Max(2, (int)MathF.Ceiling(vibrato * duration));
        if (offsets.Length < steps + 1)
        {
            offsets = new Vector3[steps + 1];
        }

        offsetCount = steps + 1;
        var random = TweenManager.Random;
        Vector3 dir = RandomUnit(random);
        offsets[0] = Vector3.Zero;
        for (int i = 1; i < steps; i++)
        {
            // Turn back from the previous direction, off by a random angle within the randomness.
            Vector3 axis = Vector3.Cross(dir, RandomUnit(random));
            // Nearly parallel directions have a cross product near zero, which cannot be
            // normalised. The z axis is tried instead, then x when dir itself lies along z.
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(dir, Vector3.UnitZ).LengthSquared() > 1e-6f ? Vector3.Cross(dir, Vector3.UnitZ) : Vector3.UnitX;
            }

            // Maps the draw to plus or minus randomness, in radians: 0.75 with a randomness of 90
            // gives 45 degrees.
            float angle = ((float)random.NextDouble() * 2f - 1f) * randomness * MathF.PI / 180f;
            dir = Vector3.Normalize(Vector3.Transform(-dir, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle)));
            // With 5 steps the first offset is scaled by 0.8 and the fourth by 0.2.
            float scale = fadeOut ? 1f - ((float)i / steps) : 1f;
            offsets[i] = dir * strength * scale;
        }

        // The loop stops one short, and a reused array may still hold an old offset here.
        offsets[steps] = Vector3.Zero;
    }

    protected override void RenderPass(double position, bool reversed)
    {
        if (setter == null || offsetCount < 2)
        {
            return;
        }

        float f = EasedFraction(position, reversed);
        float x = Math.Clamp(f, 0f, 1f) * (offsetCount - 1);
        // Keeps i + 1 inside the table at full progress, where local becomes 1 and selects the
        // last entry.
        int i = Math.Min((int)x, offsetCount - 2);
        float local = x - i;
        Vector3 offset = (offsets[i] * (1f - local)) + (offsets[i + 1] * local);
        Vector3 value = origin + offset;
        if (snapping)
        {
            // Rounds the origin and offset together, with halves going to the even number, so 2.5
            // becomes 2.
            value = new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
        }

        setter(value);
    }

    private static Vector3 RandomUnit(Random random)
    {
        // Uniform on the sphere.
        float z = ((float)random.NextDouble() * 2f) - 1f;
        float a = (float)random.NextDouble() * MathF.PI * 2f;
        // The radius of the unit sphere's circle at height z, which gives the result length 1.
        float r = MathF.Sqrt(1f - (z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    /// <summary>
    /// Restores the same settings that ShakePosition uses as defaults; the offsets array stays for
    /// reuse, and a count of 0 makes RenderPass skip it.
    /// </summary>
    internal override void Reset()
    {
        base.Reset();
        getter = null;
        setter = null;
        strength = Vector3.Zero;
        vibrato = 10;
        randomness = 90f;
        snapping = false;
        fadeOut = true;
        origin = Vector3.Zero;
        offsetCount = 0;
    }
}
