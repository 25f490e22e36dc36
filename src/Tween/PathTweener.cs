/*
 * Moves a value along a path at a speed set by distance rather than by point count. Setup stores
 * the waypoints from slot 1 on, and OnFirstStart fills slot 0 with the current value and measures
 * the path into a table of running lengths. Each RenderPass eases the progress, lets Evaluate look
 * that distance up in the table, and writes the point out. Setup must therefore come before the
 * start, and the start before any meaningful Evaluate.
 */
using System.Numerics;

namespace Tween;

/// <summary>
/// Moves a point along a path that starts at the value read when the tween starts and passes through
/// the given points. Progress is spread by distance, so the speed along the path is even.
/// </summary>
public sealed class PathTweener : TweenBase
{
    /// <summary>
    /// Sets how finely distance is measured; a path of 3 segments gets 3 * 16 + 1 = 49 table
    /// entries.
    /// </summary>
    private const int SamplesPerSegment = 16;

    internal Func<Vector3>? getter;
    internal Action<Vector3>? setter;
    /// <summary>
    /// The owner is passed to the two delegates below, which lets them be static. When both kinds
    /// are set, getter wins for reading but ownerSetter wins for writing.
    /// </summary>
    internal object? owner;
    internal Func<object, Vector3>? ownerGetter;
    internal Action<object, Vector3>? ownerSetter;
    internal PathType pathType;
    private Vector3[] points = new Vector3[8];
    private int pointCount;
    private float[] lengths = new float[8 * SamplesPerSegment];
    private int lengthCount;

    public PathType PathType => pathType;

    /// <summary>Length of the path once started (0 before).</summary>
    public float PathLength => lengthCount > 0 ? lengths[lengthCount - 1] : 0f;

    internal void Setup(Func<Vector3>? get, Action<Vector3>? set, ReadOnlySpan<Vector3> waypoints, float seconds, PathType type)
    {
        getter = get;
        setter = set;
        duration = seconds;
        pathType = type;
        // Must run before the copy, because growing the array discards its contents.
        EnsurePoints(waypoints.Length + 1);
        waypoints.CopyTo(points.AsSpan(1));
        pointCount = waypoints.Length + 1;
    }

    /// <summary>Point of the path at a normalised distance in [0, 1].</summary>
    public Vector3 Evaluate(float fraction)
    {
        // Before the start the table is empty, so the last waypoint comes back; without waypoints
        // the start value is the only point.
        if (pointCount == 1 || lengthCount == 0)
        {
            return points[pointCount - 1];
        }

        // A fraction beyond 1, as an overshooting ease can give, stays at the end of the path.
        fraction = Math.Clamp(fraction, 0f, 1f);
        float wanted = fraction * lengths[lengthCount - 1];
        int hi = Array.BinarySearch(lengths, 0, lengthCount, wanted);
        if (hi < 0)
        {
            // On a miss BinarySearch returns the complement of the index of the first larger
            // entry, which is the upper end of the bracket.
            hi = ~hi;
        }

        if (hi == 0)
        {
            return points[0];
        }

        if (hi >= lengthCount)
        {
            return points[pointCount - 1];
        }

        float l0 = lengths[hi - 1];
        float l1 = lengths[hi];
        // Coinciding points add no length, so equal neighbours would otherwise divide by zero.
        float local = l1 > l0 ? (wanted - l0) / (l1 - l0) : 0f;
        // Turns the table position back into a segment and its t: hi = 20 with local 0.5 gives
        // 19.5 / 16 = 1.21875, so segment 1 at t 0.21875.
        float sample = (hi - 1 + local) / SamplesPerSegment;
        // At the very end sample can equal the segment count; the cap keeps the last segment, with
        // t = 1.
        int segment = Math.Min((int)sample, pointCount - 2);
        return Point(segment, sample - segment);
    }

    protected override void OnFirstStart()
    {
        if (getter != null)
        {
            points[0] = getter();
        }
        else if (ownerGetter != null)
        {
            points[0] = ownerGetter(owner!);
        }

        BuildLengths();
    }

    protected override void RenderPass(double position, bool reversed)
    {
        var point = Evaluate(EasedFraction(position, reversed));
        if (ownerSetter != null)
        {
            ownerSetter(owner!, point);
        }
        else
        {
            setter?.Invoke(point);
        }
    }

    private void BuildLengths()
    {
        int segments = pointCount - 1;
        lengthCount = 0;
        if (segments <= 0)
        {
            return;
        }

        int needed = (segments * SamplesPerSegment) + 1;
        if (lengths.Length < needed)
        {
            lengths = new float[needed];
        }

        float total = 0f;
        Vector3 previous = points[0];
        lengths[lengthCount++] = 0f;
        for (int s = 0; s < segments; s++)
        {
            for (int k = 1; k <= SamplesPerSegment; k++)
            {
                Vector3 p = Point(s, (float)k / SamplesPerSegment);
                total += Vector3.Distance(previous, p);
                lengths[lengthCount++] = total;
                previous = p;
            }
        }
    }

    private Vector3 Point(int segment, float t)
    {
        Vector3 p1 = points[segment];
        Vector3 p2 = points[segment + 1];
        if (t >= 1f)
        {
            return p2;
        }

        if (pathType == PathType.Linear)
        {
            return (p1 * (1f - t)) + (p2 * t);
        }

        // The curve needs a neighbour on each side; the first and last segments repeat their own
        // end point instead.
        Vector3 p0 = segment > 0 ? points[segment - 1] : p1;
        Vector3 p3 = segment + 2 < pointCount ? points[segment + 2] : p2;
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }

    private void EnsurePoints(int count)
    {
        if (points.Length < count)
        {
            points = new Vector3[count];
        }
    }

    /// <summary>
    /// Drops the delegates and owner so they are not kept alive, but keeps the arrays for reuse;
    /// the zero counts mark them as empty.
    /// </summary>
    internal override void Reset()
    {
        base.Reset();
        getter = null;
        setter = null;
        owner = null;
        ownerGetter = null;
        ownerSetter = null;
        pathType = PathType.Linear;
        pointCount = 0;
        lengthCount = 0;
    }
}
