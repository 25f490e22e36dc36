/*
 * Moves and turns transforms by one frame's step. Travel is speed times Time.DeltaTime, so the two
 * steering methods are meant to run once per frame. FaceAndAdvance2D snaps straight to the
 * target's direction, while HomeTowards bends the current up axis through Slerp.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Timing;

namespace TesselCore.Utils;

/// <summary>Per-frame steering of transforms.</summary>
public static class TransformMotionUtil
{
    private const float RadToDeg = 57.29578f;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta) => MathUtil.MoveTowards(current, target, maxDelta);

    public static bool IsNear(Vector3 a, Vector3 b) => MathUtil.IsNear(a, b);

    public static bool IsNear(Vector3 a, Vector3 b, float tolerance) => MathUtil.IsNear(a, b, tolerance);

    /// <summary>Turns the up axis toward the target in the xy plane, then advances along it.</summary>
    public static void FaceAndAdvance2D(Transform self, Transform target, float speed, float angleOffset)
    {
        var d = target.Position - self.Position;
        // Atan2(X, Y) measures clockwise from the y axis, hence the negation below: a target at
        // (1, 0) gives 90°, then -90 + 360 = 270.
        var a = MathF.Atan2(d.X, d.Y);
        self.EulerZ = (a * -RadToDeg) + 360f;
        // Applied before the move, so the offset, given in degrees, also changes the direction of
        // travel.
        self.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angleOffset / RadToDeg);
        self.Position += self.TransformDirection(new Vector3(0, speed * Time.DeltaTime, 0));
    }

    /// <summary>Turns faster the closer it gets, then advances along its up axis.</summary>
    public static void HomeTowards(Transform self, Vector3 target, float speed)
    {
        var d = target - self.Position;
        var dist = d.Length();
        var up = self.Up;
        // Share of the turn made in this call: 0.25 at distance 2, the full turn at 0.5 or less.
        var fraction = dist > 0f ? MathF.Min(1f, 0.5f / dist) : 1f;
        var newUp = Slerp(up, d, fraction);
        // On the target itself the result is zero; skipping it keeps Normalize away from a zero
        // vector.
        if (newUp.LengthSquared() > 0f)
        {
            var angle = MathF.Atan2(-newUp.X, newUp.Y) * RadToDeg;
            self.EulerZ = angle;
            self.Position += Vector3.Normalize(newUp) * speed * Time.DeltaTime;
        }
    }

    // Spherical interpolation of two directions, lengths interpolated linearly.
    private static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        var fromLen = from.Length();
        var toLen = to.Length();
        if (fromLen == 0f || toLen == 0f)
        {
            return Vector3.Lerp(from, to, t);
        }

        var a = from / fromLen;
        var b = to / toLen;
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var theta = MathF.Acos(dot) * t;
        var relative = b - (a * dot);
        // Parallel or opposite directions leave no perpendicular part to normalize, so zero is
        // used.
        relative = relative.LengthSquared() > 1e-12f ? Vector3.Normalize(relative) : Vector3.Zero;
        var dir = (a * MathF.Cos(theta)) + (relative * MathF.Sin(theta));
        return dir * (fromLen + ((toLen - fromLen) * t));
    }
}
