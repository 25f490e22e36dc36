/*
 * Checks path and shake tweens by letting them read and write one vector and comparing it after
 * frames of known length. The setter writes p and the getter reads it back, so a test can move p
 * before a tween starts and see which start it took. Frames, from the base class, advances the
 * manager by a count of frames and a step in seconds.
 */
using System.Numerics;

namespace Tween.Tests;

[Collection(TweenManagerCollection.Name)]
public class PathAndShakeTests : TweenTestBase
{
    private Vector3 p;

    [Theory]
    [InlineData(0.25f, 1f, 0f)]
    [InlineData(0.5f, 2f, 0f)]
    [InlineData(0.75f, 2f, 1f)]
    [InlineData(1f, 2f, 2f)]
    public void Linear_path_spreads_progress_by_distance(float fraction, float ex, float ey)
    {
        // Legs of length 2 and 2 after a start read from the getter.
        p = Vector3.Zero;
        var t = TweenManager.Path(() => p, v => p = v, [new Vector3(2, 0, 0), new Vector3(2, 2, 0)], 1f);
        // A frame of zero length starts the tween, so the start is read and the length is known
        // before any time passes.
        Frames(1, 0f);
        Assert.Equal(4f, t.PathLength, 3);
        // For 0.75 this is 15 frames of 0.05 s, or 3 of the 4 units: the first leg uses 2 and the
        // second goes up 1, giving (2, 1).
        Frames((int)MathF.Round(fraction * 20), 0.05f);
        Assert.Equal(ex, p.X, 3);
        Assert.Equal(ey, p.Y, 3);
    }

    [Fact]
    public void Catmull_rom_path_passes_through_every_point_and_bends_between_them()
    {
        p = Vector3.Zero;
        Vector3[] points = [new(1, 1, 0), new(2, 0, 0), new(3, 1, 0)];
        var t = TweenManager.Path(() => p, v => p = v, points, 1f, PathType.CatmullRom);
        Frames(1, 0f);
        var passed = new bool[points.Length];
        float offLine = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            // Evaluate samples the curve directly, so p stays still until the frames at the end.
            var q = t.Evaluate(i / 1000f);
            if (q.X <= 1f)
            {
                offLine = MathF.Max(offLine, MathF.Abs(q.Y - q.X)); // the straight first leg is y = x
            }

            for (int k = 0; k < points.Length; k++)
            {
                passed[k] |= Vector3.Distance(q, points[k]) < 0.01f;
            }
        }

        Assert.All(passed, Assert.True);
        Assert.True(offLine > 0.05f, "the curve leaves the straight leg");
        Frames(20, 0.05f);
        Assert.Equal(points[^1], p);
    }

    [Fact]
    public void Path_start_is_read_when_the_tween_starts()
    {
        p = new Vector3(5, 5, 0);
        // Five default frames of 0.1 s end inside the 0.55 s delay, so p can still change. The
        // 0.05 s frame uses up the delay, and five more bring the tween half way: 1 + 8 × 0.5 = 5.
        var t = TweenManager.Path(() => p, v => p = v, [new Vector3(5, 9, 0)], 1f).SetDelay(0.55f);
        Frames(5);
        p = new Vector3(5, 1, 0);
        Frames(1, 0.05f);
        Frames(5);
        Assert.Equal(5f, p.Y, 3); // half way from 1 to 9
        Assert.Equal(8f, t.PathLength, 3);
    }

    [Fact]
    public void Shake_stays_within_its_strength_fades_out_and_ends_at_its_origin()
    {
        // A fixed seed makes the shake the same on each run.
        TweenManager.Random = new Random(3);
        var origin = new Vector3(10, 20, 0);
        p = origin;
        var strength = new Vector3(2f, 1f, 0f);
        TweenManager.Shake(() => p, v => p = v, 1f, strength, vibrato: 20);
        float early = 0f, late = 0f;
        bool moved = false;
        for (int i = 0; i < 100; i++)
        {
            Frames(1, 0.01f);
            var d = p - origin;
            // The strength on Z is 0, so that axis must not move at all; X and Y are each held to
            // their own strength.
            Assert.Equal(0f, d.Z);
            Assert.InRange(MathF.Abs(d.X), 0f, 2.0001f);
            Assert.InRange(MathF.Abs(d.Y), 0f, 1.0001f);
            moved |= d.Length() > 0.1f;
            if (i < 30)
            {
                early = MathF.Max(early, d.Length());
            }
            else if (i > 80)
            {
                late = MathF.Max(late, d.Length());
            }
        }

        // The loop already adds up to 1 s, but rounding may leave a remainder; this extra frame
        // makes sure the shake has ended.
        Frames(1, 0.1f);
        Assert.True(moved);
        Assert.True(late < early * 0.5f, $"late {late} early {early}");
        Assert.Equal(origin, p);
        Assert.Equal(0, TweenManager.TotalActive);
    }

    [Fact]
    public void Snapped_shake_lands_on_whole_numbers()
    {
        p = Vector3.Zero;
        TweenManager.Shake(() => p, v => p = v, 1f, new Vector3(5f, 5f, 5f), snapping: true);
        // Ten frames of 0.07 s stay within the 1 s shake, so each sample is taken while it runs.
        for (int i = 0; i < 10; i++)
        {
            Frames(1, 0.07f);
            Assert.Equal(MathF.Round(p.X), p.X);
            Assert.Equal(MathF.Round(p.Y), p.Y);
        }
    }
}
