using System.Globalization;
using System.Numerics;
using Engine.Scene;
using TesselCore.Core;
using EngineTime = Engine.Timing.Time;

namespace TesselCore.Utils;

/// <summary>Rounding, interpolation, random picks, weighted lotteries, shuffles and small vector helpers.</summary>
public static class MathUtil
{
    public static readonly Vector3 AxisX = new(1f, 0f, 0f);
    public static readonly Vector3 AxisY = new(0f, 1f, 0f);
    public static readonly Vector3 AxisZ = new(0f, 0f, 1f);
    public static readonly Vector3 One = new(1f, 1f, 1f);
    public static readonly Vector2 Axis2DX = new(1f, 0f);
    public static readonly Vector2 Axis2DY = new(0f, 1f);

    public const float PI = 3.1415927f;
    public const float InvPI = 0.31830987f;
    public const float Cos15 = 0.9659258f;
    public const float Cos20 = 0.9396926f;
    public const float Cos30 = 0.8660254f;
    public const float Cos35 = 0.81915206f;
    public const float Cos45 = 0.70710677f;
    public const float Cos60 = 0.49999997f;
    public const float Cos75 = 0.25881907f;
    public const float Epsilon = 0.001f;

    // ---- rounding, comparison, text ----

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>Near-equality relative to the size of the values.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>Halves round up, also below zero: −2.5 at 0 digits gives −2.</summary>
    public static float RoundToDigits(float value, int digits)
    {
        double p = Math.Pow(10, digits);
        return (float)(Math.Floor((value * p) + 0.5) / p);
    }

    public static string ToOneDecimalText(float value) => value.ToString("f1", CultureInfo.CurrentCulture);

    public static bool IsOdd(int n) => (n & 1) == 1;

    public static bool IsEven(int n) => (n & 1) == 0;

    public static float TravelTime(Vector3 a, Vector3 b, float speed) => Vector3.Distance(a, b) / speed;

    public static float TravelTime(float a, float b, float speed) => MathF.Abs(a - b) / speed;

    public static float TravelTime(float distance, float speed) => distance / speed;

    public static float DegToRad(float degrees) => PI * degrees / 180f;

    public static float RadToDeg(float radians) => radians * 180f / PI;

    /// <summary>
    /// Evaluates constant arithmetic (numbers, + − * / %, parentheses) and gives the result as text; anything else
    /// is refused with a logged error and an empty result.
    /// </summary>
    public static string EvaluateExpression(string? expression)
    {
        if (ArithmeticExpression.TryEvaluate(expression, out double value, out string error))
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        LogUtil.LogError("[MathUtil]EvaluateExpression refused: " + error);
        return string.Empty;
    }

    // ---- interpolation and clamping ----

    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    public static float LerpUnclamped(float a, float b, float t) => a + ((b - a) * t);

    public static Vector3 LerpVector(Vector3 a, Vector3 b, float t) => a + ((b - a) * Clamp01(t));

    public static float LerpAngle(float a, float b, float t)
    {
        float d = Repeat(b - a, 360f);
        if (d > 180f)
        {
            d -= 360f;
        }

        return a + (d * Clamp01(t));
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        float s = (3f * t * t) - (2f * t * t * t);
        return (from * (1f - s)) + (to * s);
    }

    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));

    public static float PingPong(float t, float length)
    {
        float r = Repeat(t, 2f * length);
        return length - MathF.Abs(r - length);
    }

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float d = DeltaAngle(current, target);
        if (-maxDelta < d && d < maxDelta)
        {
            return target;
        }

        return MoveTowardsValue(current, current + d, maxDelta);
    }

    public static float ClampValue(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int ClampValue(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => value < 0f ? 0f : MathF.Min(value, 1f);

    public static int RoundHalfUpToInt(float value) => (int)RoundToDigits(value, 0);

    /// <summary>Nearest integer; halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static bool NearlyEqual(float a, float b) => MathF.Abs(b - a) < 0.001f;

    public static bool RoughlyEqual(float a, float b) => MathF.Abs(b - a) < 0.05f;

    public static float PerlinNoise(float x, float y) => PerlinNoise2D.Sample(x, y);

    public static float Repeat(float t, float length) => Math.Clamp(t - (MathF.Floor(t / length) * length), 0f, length);

    public static float DeltaAngle(float a, float b)
    {
        float r = Repeat(b - a, 360f);
        return r > 180f ? r - 360f : r;
    }

    public static float MoveTowardsValue(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);

    // ---- random values (the shared stream) ----

    public static float Random01() => EngineRandom.Value;

    public static bool RandomBool() => EngineRandom.Value > 0.5f;

    public static bool Chance(float p) => EngineRandom.Value <= p;

    public static int RandomRangeInt(int min, int max) => EngineRandom.Range(min, max);

    public static float RandomRangeFloat(float min, float max) => EngineRandom.Range(min, max);

    /// <summary>0 for no array; [a0, a1) for two values; otherwise the first value.</summary>
    public static int RandomRangeIntPair(int[]? range)
    {
        if (range == null)
        {
            return 0;
        }

        return range.Length == 2 ? EngineRandom.Range(range[0], range[1]) : range[0];
    }

    /// <summary>0 for no array; [a0, a1] for two values; otherwise the first value.</summary>
    public static float RandomRangeFloatPair(float[]? range)
    {
        if (range == null)
        {
            return 0f;
        }

        return range.Length == 2 ? EngineRandom.Range(range[0], range[1]) : range[0];
    }

    public static int RandomIndex(int count) => count switch
    {
        0 => -1,
        1 => 0,
        _ => EngineRandom.Range(0, count),
    };

    public static int RandomListIndex<T>(ICollection<T> list) => RandomIndex(list.Count);

    public static int RandomRangeIntInclusive(int min, int max) => EngineRandom.Range(min, max + 1);

    public static int RandomRangeIntInclusive(int[]? range)
    {
        if (range == null)
        {
            return 0;
        }

        return range.Length == 2 ? EngineRandom.Range(range[0], range[1] + 1) : range[0];
    }

    public static T RandomItem<T>(IList<T> list) => list[RandomIndex(list.Count)];

    public static T RandomElement<T>(T[] array) => array[RandomIndex(array.Length)];

    public static Vector2 RandomInsideCircle() => EngineRandom.InsideUnitCircle;

    public static Vector3 RandomInsideSphere() => EngineRandom.InsideUnitSphere;

    public static TEnum RandomEnumValue<TEnum>()
        where TEnum : struct, Enum
    {
        var values = Enum.GetValues<TEnum>();
        return values[EngineRandom.Range(0, values.Length)];
    }

    // ---- weighted picks ----

    public static int RandomWeightedIndexInt(int[] weights)
    {
        int total = 0;
        foreach (int w in weights)
        {
            total += w;
        }

        int r = total > 0 ? EngineRandom.Range(0, total) : 0;
        if (r >= total)
        {
            return weights.Length - 1;
        }

        int sum = 0;
        for (int i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (r < sum)
            {
                return i;
            }
        }

        return -1;
    }

    public static int RandomWeightedIndexFloat(float[] weights) => WeightedFloat(weights.Length, i => weights[i]);

    public static int RandomWeightedIndexFloat(IList<float> weights) => WeightedFloat(weights.Count, i => weights[i]);

    public static int RandomWeightedIndexFloat(IList<int> weights) => WeightedFloat(weights.Count, i => weights[i]);

    public static TKey RandomWeightedKey<TKey>(IList<(TKey Key, int Weight)> pairs)
    {
        EnsureNotEmpty(pairs.Count, nameof(pairs));
        int[] weights = new int[pairs.Count];
        for (int i = 0; i < weights.Length; i++)
        {
            weights[i] = pairs[i].Weight;
        }

        int index = RandomWeightedIndexInt(weights);
        return index >= 0 ? pairs[index].Key : default!;
    }

    public static TKey RandomWeightedKey<TKey>(IList<(TKey Key, float Weight)> pairs)
    {
        EnsureNotEmpty(pairs.Count, nameof(pairs));
        int index = WeightedFloat(pairs.Count, i => pairs[i].Weight);
        return index >= 0 ? pairs[index].Key : default!;
    }

    private static int WeightedFloat(int count, Func<int, float> weight)
    {
        float total = 0f;
        for (int i = 0; i < count; i++)
        {
            total += weight(i);
        }

        float r = EngineRandom.Range(0f, total);
        if (total <= r)
        {
            return count - 1;
        }

        float sum = 0f;
        for (int i = 0; i < count; i++)
        {
            sum += weight(i);
            if (r < sum)
            {
                return i;
            }
        }

        return -1;
    }

    private static void EnsureNotEmpty(int count, string name)
    {
        if (count == 0)
        {
            throw new ArgumentOutOfRangeException(name, "nothing to pick from");
        }
    }

    // ---- shuffles ----

    public static void Shuffle(int[] array) => BackwardShuffle(array);

    public static void Shuffle(float[] array) => BackwardShuffle(array);

    public static void ShuffleList(List<int> list) => BackwardShuffle(list);

    public static void ShuffleList(List<float> list) => BackwardShuffle(list);

    /// <summary>Forward swap: every position may swap with any position, from a fresh generator.</summary>
    public static void SwapShuffle<T>(T[] array) => ForwardShuffle(array);

    public static void SwapShuffleList<T>(IList<T> list) => ForwardShuffle(list);

    private static void BackwardShuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            int j = EngineRandom.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private static void ForwardShuffle<T>(IList<T> list)
    {
        var rng = new Random();
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            int j = rng.Next(0, n);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    // ---- vectors and angles ----

    public static float Distance2D(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    public static float SqrDistance(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);

    public static float SqrDistance(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b);

    public static bool IsNear(Vector3 a, Vector3 b) => SqrDistance(a, b) == 0f;

    public static bool IsNear(Vector3 a, Vector3 b, float tolerance) => SqrDistance(a, b) <= tolerance * tolerance;

    /// <summary>Steps toward <paramref name="to"/> by at most <paramref name="maxDistance"/>; a negative distance moves away.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        float d2 = SqrDistance(from, to);
        if (d2 == 0f || (maxDistance >= 0f && d2 <= maxDistance * maxDistance))
        {
            return to;
        }

        return from + ((to - from) / MathF.Sqrt(d2) * maxDistance);
    }

    /// <summary>Moves the world position toward the target at <paramref name="speed"/> per scaled second; true once within reach.</summary>
    public static bool MoveTransformTowards(Transform transform, Vector3 target, float arriveDistance, float speed)
    {
        transform.Position = MoveTowards(transform.Position, target, speed * EngineTime.DeltaTime);
        return SqrDistance(transform.Position, target) <= arriveDistance * arriveDistance;
    }

    public static float NormalizeInPlace(ref Vector3 v)
    {
        float length = MathF.Sqrt((v.X * v.X) + (v.Y * v.Y) + (v.Z * v.Z));
        if (length > 0f)
        {
            v *= 1f / length;
        }

        return length;
    }

    public static Vector3 ClampToReach(Vector3 point, Vector3 centre, float speed, float time)
    {
        var d = point - centre;
        float length = NormalizeInPlace(ref d);
        return length > speed * time ? centre + (d * speed * time) : point;
    }

    /// <summary>The horizontal axis (±X or ±Z) nearest the direction; ties and zeros take the Z branch and the negative side.</summary>
    public static Vector3 NearestHorizontalAxis(Vector3 v)
    {
        float dx = Vector3.Dot(v, AxisX);
        float dz = Vector3.Dot(v, AxisZ);
        if (MathF.Abs(dx) > MathF.Abs(dz))
        {
            return dx > 0f ? AxisX : -AxisX;
        }

        return dz > 0f ? AxisZ : -AxisZ;
    }

    public static Vector2 RotateAround2D(Vector2 pivot, Vector2 point, float degrees)
    {
        float a = degrees * 0.017453292f;
        float dx = point.X - pivot.X;
        float dy = point.Y - pivot.Y;
        float cos = MathF.Cos(a);
        float sin = MathF.Sin(a);
        return new Vector2((dx * cos) - (dy * sin) + pivot.X, (dy * cos) + (dx * sin) + pivot.Y);
    }

    /// <summary>The control point is the third argument.</summary>
    public static Vector3 QuadraticBezier(Vector3 start, Vector3 end, Vector3 control, float t) => BezierUtil.Evaluate(start, control, end, t);
}
