/*
 * Runs tweens and sequences through TweenManager with frame lengths that CsCheck draws at random,
 * plus one nested sequence with fixed numbers. Each random sample resets the manager, builds its
 * timeline, feeds it the drawn frames, then sends one frame long enough to finish whatever is left
 * and checks the outcome. The reset has to sit inside the sample, because the base class resets
 * once per test method while a method runs hundreds of samples.
 */
using CsCheck;

namespace Tween.Tests;

[Collection(TweenManagerCollection.Name)]
public class TweenPropertyTests : TweenTestBase
{
    [Fact]
    public void Any_frame_pattern_ends_a_finite_tween_once_on_its_exact_end_with_one_step_per_loop()
    {
        // The longest tween drawn lasts 1.5 + 5 * 2 = 11.5 s and the frames add up to anything
        // from 0 to 28 s, so samples end both before and during the drawn frames.
        var gen = Gen.Select(
            Gen.Int[1, 5],
            Gen.Bool,
            Gen.Float[0f, 1.5f],
            Gen.Float[0.05f, 2f],
            Gen.Float[0f, 0.7f].Array[1, 40]);
        gen.Sample((loops, yoyo, delay, duration, dts) =>
        {
            TweenManager.Reset();
            // -1 lies outside the 0 to 10 range, so it marks a value that the setter has not
            // written yet.
            float value = -1f;
            int steps = 0, completes = 0;
            TweenManager.Value(0f, 10f, duration, v => value = v)
                .SetLoops(loops, yoyo ? LoopType.Yoyo : LoopType.Restart)
                .SetDelay(delay)
                .OnStepComplete(() => steps++)
                .OnComplete(() => completes++);
            float total = 0f;
            foreach (float dt in dts)
            {
                TweenManager.Update(dt, dt);
                total += dt;
                if (completes == 0 && value >= 0f && (value < -1e-4f || value > 10.0001f))
                {
                    return false;
                }
            }

            // One frame longer than the delay and all loops together ends the tween from wherever
            // it stands.
            TweenManager.Update(delay + (duration * loops) + 1f, 0f);
            // An even number of yoyo loops ends back at the start: two go 0, 10, 0 and three end
            // on 10.
            float end = yoyo && loops % 2 == 0 ? 0f : 10f;
            bool ok = completes == 1 && steps == loops && value == end && TweenManager.TotalActive == 0;
            if (!ok)
            {
                throw new InvalidOperationException($"completes {completes} steps {steps} value {value} end {end} active {TweenManager.TotalActive}");
            }

            return ok;
        }, iter: 400, threads: 1); // the manager is static: one thread
    }

    [Fact]
    public void Any_frame_pattern_keeps_a_sequence_s_events_in_timeline_order()
    {
        var gen = Gen.Select(Gen.Float[0.05f, 1f].Array[1, 6], Gen.Float[0f, 1.2f].Array[1, 30]);
        gen.Sample((durations, dts) =>
        {
            TweenManager.Reset();
            var log = new List<string>();
            var seq = TweenManager.Sequence().AppendCallback(() => log.Add("start"));
            for (int i = 0; i < durations.Length; i++)
            {
                // A for loop shares one variable between its iterations, so without this copy
                // every callback would log the final i.
                int k = i;
                // Append runs before the InsertCallback argument is worked out, so Duration
                // already includes this tween. With durations 0.4 and 0.6 the second "mid" lands
                // at 1.0 - 0.3 = 0.7 s.
                seq.Append(TweenManager.Value(0f, 1f, durations[i], _ => { }).OnComplete(() => log.Add("end" + k)))
                   .InsertCallback(seq.Duration - (durations[i] / 2f), () => log.Add("mid" + k))
                   .AppendCallback(() => log.Add("after" + k));
            }

            seq.OnComplete(() => log.Add("done"));
            foreach (float dt in dts)
            {
                TweenManager.Update(dt, dt);
            }

            TweenManager.Update(100f, 100f);
            var expected = new List<string> { "start" };
            for (int i = 0; i < durations.Length; i++)
            {
                expected.AddRange(["mid" + i, "end" + i, "after" + i]);
            }

            expected.Add("done");
            return log.SequenceEqual(expected) ? true : throw new InvalidOperationException(string.Join(",", log));
        }, iter: 300, threads: 1);
    }

    [Fact]
    public void A_sequence_inside_a_sequence_plays_in_its_place()
    {
        float a = 0f, b = 0f, c = 0f;
        // One pass lasts 3.5 s: a runs from 0 to 1, b from 1 to 2, the gap to 2.5, c to 3.5. The
        // frames stop at 1.5, 3.0, 4.5 and 6.5 s; the last two are on the way back, at positions
        // 2.5 and 0.5.
        var inner = TweenManager.Sequence()
            .Append(TweenManager.Value(0f, 1f, 1f, v => b = v))
            .AppendInterval(0.5f);
        TweenManager.Sequence()
            .Append(TweenManager.Value(0f, 1f, 1f, v => a = v))
            .Append(inner)
            .Append(TweenManager.Value(0f, 1f, 1f, v => c = v))
            .SetLoops(2, LoopType.Yoyo);
        Frames(15);
        Assert.Equal((1f, 0.5f, 0f), (a, b, c), new TupleNear());
        Frames(15);
        Assert.Equal((1f, 1f, 0.5f), (a, b, c), new TupleNear());
        Frames(15); // coming back: 0.5 s past the turn
        Assert.Equal((1f, 1f, 0f), (a, b, c), new TupleNear());
        Frames(20);
        Assert.Equal((0.5f, 0f, 0f), (a, b, c), new TupleNear());
    }

    private sealed class TupleNear : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f && MathF.Abs(x.Item3 - y.Item3) < 1e-3f;

        /// <summary>
        /// Nearly equal tuples must not hash apart, and a constant is the simple way to ensure
        /// that.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
