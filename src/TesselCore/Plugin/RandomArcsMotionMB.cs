/*
 * Moves its object along a curved path between two transforms. Start draws the random offsets and
 * sets isMoving; Update then places the object from the elapsed time and starts the delayed
 * removal once it has arrived. Both ends are read again each frame, so the path follows them if
 * they move, and both must be set before the first moving Update.
 */
using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Scene;
using Engine.Timing;

namespace TesselPlugin;

/// <summary>Flies from one transform to another in one second round a randomly shifted centre, then removes itself.</summary>
public sealed class RandomArcsMotionMB : Behaviour
{
    public Transform? from;
    public Transform? to;

    private float arcOffsetX;
    private float arcOffsetY;
    private float arcTime;
    private bool isMoving;

    protected override void Start()
    {
        // The Y offset falls in [-5, 5) and the X offset in [0, 1), so the path can bow to either
        // side.
        arcOffsetY = (Random.Shared.NextSingle() * 10f) - 5f;
        arcOffsetX = Random.Shared.NextSingle();
        isMoving = true;
    }

    protected override void Update()
    {
        if (!isMoving)
        {
            return;
        }

        arcTime += Time.DeltaTime;
        Vector3 a = from!.Position, b = to!.Position;
        // With ends (0,0) and (4,0) and offsets (0.5, 2), the centre is (1.5, -2) and the arms are
        // (-1.5, 2) and (2.5, 2), so the path bows upwards.
        var centre = ((a + b) * 0.5f) - new Vector3(arcOffsetX, arcOffsetY, 0);
        Transform.Position = Slerp(a - centre, b - centre, Math.Clamp(arcTime, 0f, 1f)) + centre;
        if (Vector3.DistanceSquared(Transform.Position, b) < 1e-10f)
        {
            StartRoutine(DestroyAfterArrival());
        }
    }

    private IEnumerator DestroyAfterArrival()
    {
        yield return new WaitForSeconds(0.2f);
        Destroy(SceneObject);
    }

    // Spherical interpolation of two vectors: the angle and the length both move evenly.
    private static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        float la = a.Length(), lb = b.Length();
        // An arm of almost no length has no direction to normalise, so the blend falls back to a
        // straight line.
        if (la < 1e-6f || lb < 1e-6f)
        {
            return Vector3.Lerp(a, b, t);
        }

        var na = a / la;
        var nb = b / lb;
        float dot = Math.Clamp(Vector3.Dot(na, nb), -1f, 1f);
        float theta = MathF.Acos(dot) * t;
        // The part of nb at right angles to na; for parallel arms it vanishes, and normalising it
        // would give NaN.
        var rel = nb - (na * dot);
        rel = rel.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(rel);
        var dir = (na * MathF.Cos(theta)) + (rel * MathF.Sin(theta));
        return dir * (la + ((lb - la) * t));
    }
}
