/*
 * Pins down the number, random, vector, expression and noise helpers, mainly at their edges:
 * halves, empty input, zero weights and range ends. Random helpers draw from the static
 * EngineRandom.Generator, which tests either seed for repeatable draws or replace with EdgeRandom
 * to force the extreme draw. Dispose puts a fresh generator back after each test, so a forced one
 * can't leak into the next. SeededRandom is tested separately through its own Init.
 */
using System.Numerics;
using TesselCore.Utils;

namespace TesselCore.Tests.Utils;

public class MathUtilTests : IDisposable
{
    public void Dispose()
    {
        EngineRandom.Generator = new Random();
        GC.SuppressFinalize(this);
    }

    /// <summary>Always draws the top (or bottom) of the asked range.</summary>
    private sealed class EdgeRandom(bool top) : Random
    {
        /// <summary>
        /// Next excludes its upper bound, so the top draw is maxValue - 1. Float helpers show the
        /// forced edge only because they draw through this overload too.
        /// </summary>
        public override int Next(int minValue, int maxValue) => top ? maxValue - 1 : minValue;
    }

    /// <summary>
    /// A half goes towards positive infinity, so 2.5 gives 3 but -2.5 gives -2. The final 5 is the
    /// number of decimals compared, not an input.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 3f)]
    [InlineData(-2.5f, 0, -2f)]
    [InlineData(3.14159f, 2, 3.14f)]
    [InlineData(1.005f, 1, 1f)]
    public void Round_to_digits_rounds_halves_up(float v, int digits, float expected) =>
        Assert.Equal(expected, MathUtil.RoundToDigits(v, digits), 5);

    [Fact]
    public void Small_numeric_rules()
    {
        Assert.True(MathUtil.IsOdd(-3));
        Assert.False(MathUtil.IsOdd(0));
        Assert.True(MathUtil.IsEven(-4));
        // The plain difference of 340 is wrapped to the short way round, -20; swapping the angles
        // flips the sign.
        Assert.Equal(-20f, MathUtil.DeltaAngle(10, 350), 4);
        Assert.Equal(20f, MathUtil.DeltaAngle(350, 10), 4);
        Assert.Equal(3f, MathUtil.MoveTowardsValue(0, 10, 3));
        Assert.Equal(10f, MathUtil.MoveTowardsValue(9, 10, 3));
        Assert.Equal(0.49999997f, MathUtil.Cos60);
        Assert.Equal(-2, MathUtil.RoundHalfUpToInt(-2.5f));
        // 2.5 goes down to 2 here, while RoundToDigits turns the same value into 3, so the two
        // can't be swapped.
        Assert.Equal(2, MathUtil.RoundToInt(2.5f));
        Assert.Equal(-3, MathUtil.FloorToInt(-2.1f));
        Assert.Equal(3, MathUtil.CeilToInt(2.1f));
        Assert.Equal("2.5", MathUtil.ToOneDecimalText(2.46f));
        // A range of zero width answers 0 instead of dividing by zero.
        Assert.Equal(0f, MathUtil.InverseLerp(2, 2, 5));
        // 9 / 4 is 2.25, limited to 1.
        Assert.Equal(1f, MathUtil.InverseLerp(0, 4, 9));
        // The value climbs to 2 and then comes back down, so 3 gives 1.
        Assert.Equal(1f, MathUtil.PingPong(3f, 2f), 4);
        Assert.Equal(-10f, MathUtil.LerpAngle(10, 330, 0.5f), 4); // the short way round, not wrapped
        Assert.Equal(5f, MathUtil.Lerp(0, 10, 0.5f));
        Assert.Equal(10f, MathUtil.Lerp(0, 10, 7f));
        Assert.Equal(70f, MathUtil.LerpUnclamped(0, 10, 7f));
        Assert.Equal(0.5f, MathUtil.SmoothStep(0, 1, 0.5f), 5);
        // The short way from 10 to 330 is -40. A step of 100 covers it, so the target is returned
        // as given, 330 and not -30.
        Assert.Equal(330f, MathUtil.MoveTowardsAngle(10, 330, 100f));
        // A step of 10 falls short of the 40 needed, so it moves down from 10 to 0.
        Assert.Equal(0f, MathUtil.MoveTowardsAngle(10, 330, 10f), 4);
        Assert.True(MathUtil.Approximately(1f, 1f + 1e-7f));
        Assert.False(MathUtil.Approximately(1f, 1.001f));
        // The distance is 5 (a 3-4-5 triangle), and 5 / 2.5 is 2.
        Assert.Equal(2f, MathUtil.TravelTime(new Vector3(0, 0, 0), new Vector3(3, 4, 0), 2.5f));
    }

    [Fact]
    public void Random_index_and_pair_rules()
    {
        // With nothing to choose from, the answer is -1, so callers must check before indexing.
        Assert.Equal(-1, MathUtil.RandomIndex(0));
        Assert.Equal(0, MathUtil.RandomIndex(1));
        Assert.Equal(7, MathUtil.RandomRangeIntPair([7]));
        // Only an array of exactly two is read as a range; with one or three elements the first is
        // returned.
        Assert.Equal(7, MathUtil.RandomRangeIntPair([7, 100, 200]));
        Assert.Equal(0, MathUtil.RandomRangeIntPair(null));
        Assert.Equal(0f, MathUtil.RandomRangeFloatPair(null));
        Assert.Equal(1.5f, MathUtil.RandomRangeFloatPair([1.5f]));
        // Null gives 0, but an empty array has no first element to fall back on and throws.
        Assert.Throws<IndexOutOfRangeException>(() => MathUtil.RandomRangeIntPair([]));
        Assert.Throws<ArgumentOutOfRangeException>(() => MathUtil.RandomItem(new List<int>()));

        EngineRandom.Generator = new EdgeRandom(top: true);
        // With the highest draw forced, the pair excludes its upper end and gives 4, while the
        // inclusive form below reaches 5.
        Assert.Equal(4, MathUtil.RandomRangeIntPair([2, 5]));
        Assert.Equal(5, MathUtil.RandomRangeIntInclusive([2, 5]));
        // A float range, unlike the int one, can return its upper end.
        Assert.Equal(3f, MathUtil.RandomRangeFloatPair([1f, 3f]));
        // A chance of 1 must succeed even on the highest draw.
        Assert.True(MathUtil.Chance(1f));
    }

    [Fact]
    public void Random_values_stay_in_their_ranges()
    {
        // The fixed seed makes the draws the same on every run, so a failure can be repeated.
        EngineRandom.InitState(11);
        for (int i = 0; i < 2000; i++)
        {
            Assert.InRange(MathUtil.Random01(), 0f, 1f);
            Assert.InRange(MathUtil.RandomRangeInt(-3, 3), -3, 2);
            Assert.InRange(MathUtil.RandomRangeIntInclusive(-3, 3), -3, 3);
            // The extra 0.0001 allows for float rounding on points near the rim.
            Assert.True(MathUtil.RandomInsideCircle().LengthSquared() <= 1.0001f);
            Assert.True(MathUtil.RandomInsideSphere().LengthSquared() <= 1.0001f);
        }

        // An empty range returns its lower bound instead of throwing.
        Assert.Equal(5, MathUtil.RandomRangeInt(5, 5));
        var seen = new HashSet<DayOfWeek>();
        // 500 draws over seven values make it practically certain that each turns up.
        for (int i = 0; i < 500; i++)
        {
            seen.Add(MathUtil.RandomEnumValue<DayOfWeek>());
        }

        Assert.Equal(7, seen.Count);
    }

    [Fact]
    public void Weighted_picks_follow_their_edge_rules()
    {
        // When the weights sum to zero the last index is returned, whereas no weights at all give
        // -1.
        Assert.Equal(2, MathUtil.RandomWeightedIndexInt([0, 0, 0]));
        Assert.Equal(-1, MathUtil.RandomWeightedIndexInt([]));
        for (int i = 0; i < 50; i++)
        {
            // Entries of weight 0 must not be picked, whether they come before or after the
            // weighted one; the loop repeats the draw to catch a rare slip.
            Assert.Equal(1, MathUtil.RandomWeightedIndexInt([0, 5, 0]));
            Assert.Equal(1, MathUtil.RandomWeightedIndexFloat([0f, 5f, 0f]));
            Assert.Equal("b", MathUtil.RandomWeightedKey(new List<(string, int)> { ("a", 0), ("b", 3) }));
        }

        EngineRandom.Generator = new EdgeRandom(top: true); // a float draw of exactly the total
        // The draw equals the total of 2, which must still land on the last index and not run off
        // the end.
        Assert.Equal(1, MathUtil.RandomWeightedIndexFloat([1f, 1f]));
        Assert.Equal(1, MathUtil.RandomWeightedIndexFloat(new List<int> { 1, 1 }));
        EngineRandom.Generator = new EdgeRandom(top: false);
        // The lowest draw, 0, falls to the first entry that has weight.
        Assert.Equal(0, MathUtil.RandomWeightedIndexFloat(new List<float> { 1f, 1f }));
        Assert.Equal(7, MathUtil.RandomWeightedKey(new List<(int, float)> { (7, 1f), (8, 1f) }));
        // A key has no spare value like -1 to mean "none", so an empty list throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => MathUtil.RandomWeightedKey(new List<(int, int)>()));
    }

    [Fact]
    public void Weighted_int_pick_matches_its_weights()
    {
        EngineRandom.InitState(5);
        var counts = new int[3];
        for (int i = 0; i < 6000; i++)
        {
            counts[MathUtil.RandomWeightedIndexInt([1, 2, 3])]++;
        }

        // Weights 1, 2 and 3 share 6000 draws as about 1000, 2000 and 3000; each band allows 200
        // either way.
        Assert.InRange(counts[0], 800, 1200);
        Assert.InRange(counts[1], 1800, 2200);
        Assert.InRange(counts[2], 2800, 3200);
    }

    [Fact]
    public void Shuffles_keep_every_element()
    {
        int[] ints = Enumerable.Range(0, 50).ToArray();
        MathUtil.Shuffle(ints);
        var list = Enumerable.Range(0, 50).Select(i => (float)i).ToList();
        MathUtil.ShuffleList(list);
        string[] words = ["a", "b", "c", "d", "e", "f", "g", "h"];
        MathUtil.SwapShuffle(words);
        int[] more = Enumerable.Range(0, 50).ToArray();
        RandomHelper.Shuffle(more);
        // Sorting the result and comparing it with the start shows that no element was lost or
        // doubled.
        Assert.Equal(Enumerable.Range(0, 50), ints.Order());
        Assert.Equal(Enumerable.Range(0, 50).Select(i => (float)i), list.Order());
        Assert.Equal(["a", "b", "c", "d", "e", "f", "g", "h"], words.Order());
        Assert.Equal(Enumerable.Range(0, 50), more.Order());
        // A fair shuffle of 50 elements leaves the order unchanged once in 50! tries, so this
        // check is practically free of chance failures.
        Assert.NotEqual(Enumerable.Range(0, 50), ints);
    }

    /// <summary>
    /// Y is ignored. X wins only when its size is strictly greater than that of Z, so (1, 0, 1)
    /// goes to Z, and a purely vertical vector ends at -Z because a zero Z does not count as
    /// positive.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(-2f, 5f, 1f, -1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 0f, -1f)]
    [InlineData(3f, 0f, -1f, 1f, 0f, 0f)]
    public void Nearest_horizontal_axis(float x, float y, float z, float ex, float ey, float ez) =>
        Assert.Equal(new Vector3(ex, ey, ez), MathUtil.NearestHorizontalAxis(new Vector3(x, y, z)));

    [Fact]
    public void Vector_helpers()
    {
        // With a third argument of 0 the result is the centre itself; with 1 and 2 below, the
        // point 5 away is pulled in to 2.
        Assert.Equal(new Vector3(0, 0, 0), MathUtil.ClampToReach(new Vector3(5, 0, 0), Vector3.Zero, 0f, 3f));
        Assert.Equal(new Vector3(2, 0, 0), MathUtil.ClampToReach(new Vector3(5, 0, 0), Vector3.Zero, 1f, 2f));
        // The length is about 1.41, already between 1 and 2, so the point is unchanged.
        Assert.Equal(new Vector3(1, 1, 0), MathUtil.ClampToReach(new Vector3(1, 1, 0), Vector3.Zero, 1f, 2f));
        Assert.Equal(new Vector3(0, 3, 0), MathUtil.MoveTowards(Vector3.Zero, new Vector3(0, 10, 0), 3f));
        // A negative step moves away from the target; a step longer than the distance, as below,
        // stops on it.
        Assert.Equal(new Vector3(0, -3, 0), MathUtil.MoveTowards(Vector3.Zero, new Vector3(0, 10, 0), -3f));
        Assert.Equal(new Vector3(0, 10, 0), MathUtil.MoveTowards(Vector3.Zero, new Vector3(0, 10, 0), 30f));
        var zero = Vector3.Zero;
        // A zero vector reports length 0 and must not be divided by it.
        Assert.Equal(0f, MathUtil.NormalizeInPlace(ref zero));
        var v = new Vector3(0, 3, 4);
        Assert.Equal(5f, MathUtil.NormalizeInPlace(ref v));
        Assert.Equal(1f, v.Length(), 5);
        // The centre comes first and the point second: (2, 1) lies at (1, 0) from the centre,
        // turns to (0, 1) and ends at (1, 2).
        var turned = MathUtil.RotateAround2D(new Vector2(1, 1), new Vector2(2, 1), 90f);
        Assert.Equal(1f, turned.X, 4);
        Assert.Equal(2f, turned.Y, 4);
        Assert.Equal(new Vector3(1, 1, 0), MathUtil.QuadraticBezier(Vector3.Zero, new Vector3(2, 0, 0), new Vector3(1, 2, 0), 0.5f));
        // The argument order differs: MathUtil takes the control point third, BezierUtil takes it
        // second. Mixing them up still compiles but bends the curve elsewhere.
        Assert.Equal(MathUtil.QuadraticBezier(Vector3.Zero, new Vector3(2, 0, 0), new Vector3(1, 2, 0), 0.3f), BezierUtil.Evaluate(Vector3.Zero, new Vector3(1, 2, 0), new Vector3(2, 0, 0), 0.3f));
        // The two-point form does not limit t, so 2 runs on to twice the distance.
        Assert.Equal(new Vector3(4, 0, 0), BezierUtil.Evaluate(Vector3.Zero, new Vector3(2, 0, 0), 2f));
        Assert.Equal(new Vector3(3, 0, 0), BezierUtil.Evaluate(Vector3.Zero, new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0), 1f));
        Assert.True(MathUtil.IsNear(Vector3.One, new Vector3(1.1f, 1, 1), 0.2f));
        // The default tolerance is smaller than the 0.1 gap here.
        Assert.False(MathUtil.IsNear(Vector3.One, new Vector3(1.1f, 1, 1)));
    }

    [Fact]
    public void Quad_containment_is_strict()
    {
        // The corners are given in order around the square. Points on an edge, such as (1, 0), or
        // on a corner count as outside.
        Vector2 a = new(0, 0), b = new(2, 0), c = new(2, 2), d = new(0, 2);
        Assert.True(Geometry2DUtil.IsInsideQuad(new Vector2(1, 1), a, b, c, d));
        Assert.False(Geometry2DUtil.IsInsideQuad(new Vector2(1, 0), a, b, c, d));
        Assert.False(Geometry2DUtil.IsInsideQuad(new Vector2(2, 2), a, b, c, d));
        Assert.False(Geometry2DUtil.IsInsideQuad(new Vector2(3, 1), a, b, c, d));
        // The Vector3 form uses only X and Y; the depth of 5 has no effect.
        Assert.True(Geometry2DUtil.IsInsideQuad(new Vector2(1, 1), [new(0, 0, 5), new(2, 0, 5), new(2, 2, 5), new(0, 2, 5)]));
    }

    /// <summary>
    /// Division is not whole-number division, so 7/2 gives 3.5. In the fourth case -(4-6) is 2,
    /// times 15 is 30.
    /// </summary>
    [Theory]
    [InlineData("1+2*3", "7")]
    [InlineData("(1+2)*3", "9")]
    [InlineData("7/2", "3.5")]
    [InlineData("-(4-6) * 1.5e1", "30")]
    [InlineData("10 % 4", "2")]
    [InlineData("  2 ", "2")]
    public void Expressions_of_constants_evaluate(string text, string expected) =>
        Assert.Equal(expected, MathUtil.EvaluateExpression(text));

    /// <summary>
    /// Division by zero and function calls are refused along with broken syntax. The caller gets an
    /// empty string instead of an exception, and one logged error.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1/0")]
    [InlineData("Convert('1', 'System.Int32')")]
    [InlineData("len('abc')")]
    [InlineData("1 + ")]
    [InlineData("(1+2")]
    [InlineData("1 2")]
    [InlineData("1..2")]
    public void Anything_but_arithmetic_is_refused_with_an_error(string text)
    {
        using var log = new LogCapture();
        Assert.Equal(string.Empty, MathUtil.EvaluateExpression(text));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Runaway_nesting_and_length_are_refused()
    {
        using var log = new LogCapture();
        // All three texts are well-formed arithmetic, so it is their size that is refused: 500
        // brackets deep, 1199 characters long, and 200 signs in a row.
        Assert.Equal(string.Empty, MathUtil.EvaluateExpression(new string('(', 500) + "1" + new string(')', 500)));
        Assert.Equal(string.Empty, MathUtil.EvaluateExpression(string.Join("+", Enumerable.Repeat("1", 600))));
        Assert.Equal(string.Empty, MathUtil.EvaluateExpression(new string('-', 200) + "1"));
        Assert.Equal(3, log.Errors.Count);
    }

    [Fact]
    public void Noise_is_smooth_repeatable_and_in_range()
    {
        float previous = MathUtil.PerlinNoise(0.3f, 7.1f);
        // X runs from 0.3 to 5.29 and so crosses several whole numbers, where badly joined noise
        // would jump. Steps of 0.01 may change the value by less than 0.05.
        for (int i = 1; i < 500; i++)
        {
            float x = 0.3f + (i * 0.01f);
            float n = MathUtil.PerlinNoise(x, 7.1f);
            Assert.InRange(n, 0f, 1f);
            Assert.True(MathF.Abs(n - previous) < 0.05f);
            previous = n;
        }

        Assert.Equal(MathUtil.PerlinNoise(3.7f, 1.2f), MathUtil.PerlinNoise(3.7f, 1.2f));
        // Without this, a constant result would pass the checks above.
        Assert.NotEqual(MathUtil.PerlinNoise(3.7f, 1.2f), MathUtil.PerlinNoise(9.1f, 4.4f));
    }

    [Fact]
    public void Seeded_random_repeats_for_the_same_seed()
    {
        SeededRandom.Init(42);
        // ToList forces the draws now; left lazy, they would run only at the comparison, after the
        // second Init.
        var first = Enumerable.Range(0, 10).Select(_ => SeededRandom.RandomRangeInt(0, 1000)).ToList();
        float f = SeededRandom.RandomRangeFloat(2f, 3f);
        SeededRandom.Init(42);
        Assert.Equal(first, Enumerable.Range(0, 10).Select(_ => SeededRandom.RandomRangeInt(0, 1000)));
        // This matches only when the same ten int draws come before it, since both kinds advance
        // one sequence.
        Assert.Equal(f, SeededRandom.RandomRangeFloat(2f, 3f));
        Assert.InRange(f, 2f, 3f);
    }

    [Fact]
    public void Random_helper_array_operations()
    {
        int[] a = [4, 5, 6];
        RandomHelper.SetAt(a, 1, 9);
        // An index past the end is ignored, so the array keeps its three values, whereas a
        // negative one throws.
        RandomHelper.SetAt(a, 3, 9);
        Assert.Equal([4, 9, 6], a);
        Assert.Equal(2, RandomHelper.IndexOf(a, 6));
        Assert.Equal(-1, RandomHelper.IndexOf(a, 1));
        Assert.True(RandomHelper.IsAt(a, 0, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => RandomHelper.SetAt(a, -1, 0));
    }
}
