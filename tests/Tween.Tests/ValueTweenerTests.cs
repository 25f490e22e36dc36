/*
 * Checks single value tweens: start, delay, loops, clocks, pausing, killing, completion and the
 * value types they can mix. A test creates tweens through TweenManager, moves time on with Frames,
 * and reads what the setters and callbacks left behind. Linear ease from the base class makes the
 * expected numbers plain proportions, so half the duration means half the way. The manager holds
 * the running tweens for the whole process, which is why counts such as TotalActive rely on the
 * reset around each test.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Tween.Tests;

[Collection(TweenManagerCollection.Name)]
public class ValueTweenerTests : TweenTestBase
{
    /// <summary>
    /// Written by the setters; a new test instance starts it at 0.
    /// </summary>
    private float value;

    [Fact]
    public void Reads_the_start_when_it_begins_and_lands_exactly_on_the_end()
    {
        value = 1f;
        var t = TweenManager.To(() => value, v => value = v, 3f, 1f);
        value = 2f; // changed after creation: the tween starts from what it finds on its first frame
        // A frame of zero length begins the tween without moving it, so StartValue is set while no
        // time has passed. Half a second later the value is 2 + (3 - 2) * 0.5 = 2.5.
        Frames(1, 0f);
        Assert.Equal(2f, t.StartValue);
        Frames(5);
        Assert.Equal(2.5f, value, 4);
        Frames(5);
        Assert.Equal(3f, value);
        Assert.False(t.IsActive);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void Delay_holds_the_value_and_the_start_until_it_is_over()
    {
        value = 0f;
        var t = TweenManager.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f);
        Frames(4);
        Assert.Equal(0f, value);
        // Changed at 0.4 s, still inside the delay, so the tween must pick up 4 as its start
        // rather than the 0 it was created with.
        value = 4f;
        Frames(1); // 0.5 s: delay just over
        Frames(5); // 1.0 s: half way from 4 to 10
        Assert.Equal(7f, value, 3);
        Assert.Equal(4f, t.StartValue);
    }

    /// <summary>
    /// With loops of 1 s, 1.25 s is a quarter into the second loop: restart gives 2.5, yoyo comes
    /// back from 10 to 7.5. At 2.25 s yoyo goes forward again. At 3.0 s the last loop is over, and
    /// restart too must stay on 10 instead of rewinding.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 1.75f, 7.5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 1.75f, 2.5f)]
    [InlineData(LoopType.Yoyo, 2.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 3.0f, 10f)]
    [InlineData(LoopType.Restart, 3.0f, 10f)]
    public void Loops_restart_or_come_back(LoopType loopType, float at, float expected)
    {
        value = 0f;
        TweenManager.To(() => value, v => value = v, 10f, 1f).SetLoops(3, loopType);
        Frames(1, 0f);
        // Rounding matters because the division can fall just under a whole number, and a bare
        // cast would then drop a frame; 1.75 s needs 35 of them.
        Frames((int)MathF.Round(at / 0.05f), 0.05f);
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void Step_complete_runs_per_loop_and_complete_once_even_when_a_frame_spans_loops()
    {
        int steps = 0, completes = 0, updates = 0;
        var t = TweenManager.Value(0f, 1f, 0.5f, v => value = v).SetLoops(4)
            .OnStepComplete(() => steps++).OnComplete(() => completes++).OnUpdate(() => updates++);
        Frames(1, 0.25f);
        Assert.Equal(0, steps);
        Frames(1, 1.0f); // 1.25 s: two loops ended in one frame
        Assert.Equal(2, steps);
        Assert.Equal(2, t.CompletedLoops);
        // The first of these frames reaches 2.25 s, past the 2 s end, and finishes the tween. The
        // other nine find nothing to run, so OnUpdate has been called three times in all, once per
        // frame and not per loop.
        Frames(10, 1.0f);
        Assert.Equal(4, steps);
        Assert.Equal(1, completes);
        Assert.Equal(3, updates);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        int steps = 0, completes = 0;
        var t = TweenManager.Value(0f, 1f, 1f, v => value = v).SetLoops(-1).OnStepComplete(() => steps++).OnComplete(() => completes++);
        // 0.25 has an exact binary form, so 1000 frames make exactly 250 s and the last loop end
        // is not lost to rounding.
        Frames(1000, 0.25f);
        Assert.True(t.IsPlaying);
        Assert.Equal(250, steps);
        Assert.Equal(0, completes);
    }

    [Fact]
    public void Scaled_and_unscaled_tweens_follow_their_own_clock_and_time_scale()
    {
        float scaled = 0f, unscaled = 0f, fast = 0f;
        TweenManager.Value(0f, 1f, 1f, v => scaled = v);
        TweenManager.Value(0f, 1f, 1f, v => unscaled = v).SetIgnoreTimeScale();
        TweenManager.Value(0f, 1f, 1f, v => fast = v).SetTimeScale(2f);
        Frames(5, dt: 0f, unscaledDt: 0.1f); // engine time scale 0
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 4);
        // Only these two frames carry scaled time: 0.2 s for the plain tween, doubled to 0.4 for
        // the fast one.
        Frames(2, dt: 0.1f, unscaledDt: 0.1f);
        Assert.Equal(0.2f, scaled, 4);
        Assert.Equal(0.4f, fast, 4);
    }

    [Fact]
    public void Pause_and_play_stop_and_resume_time()
    {
        // Three frames count before the pause and two after it; the five between add nothing,
        // giving 0.3 and then 0.5.
        var t = TweenManager.Value(0f, 1f, 1f, v => value = v);
        Frames(3);
        t.Pause();
        Frames(5);
        Assert.Equal(0.3f, value, 4);
        Assert.False(t.IsPlaying);
        t.Play();
        Frames(2);
        Assert.Equal(0.5f, value, 4);

        var paused = TweenManager.Value(0f, 1f, 1f, _ => { }).Paused();
        // The return value counts only tweens that were playing. PlayAll then resumes both,
        // including the one that was created paused.
        Assert.Equal(1, TweenManager.PauseAll()); // the other one was paused already
        Assert.Equal(0, TweenManager.TotalPlaying);
        Assert.Equal(2, TweenManager.TotalActive);
        TweenManager.PlayAll();
        Assert.True(paused.IsPlaying);
    }

    [Fact]
    public void Kill_leaves_the_value_where_it_is_unless_asked_to_complete()
    {
        int completes = 0;
        float other = 0f;
        var a = TweenManager.Value(0f, 1f, 1f, v => value = v).OnComplete(() => completes++);
        var b = TweenManager.Value(0f, 5f, 1f, v => other = v).OnComplete(() => completes++);
        Frames(2);
        a.Kill();
        // Completing on kill writes the end value and runs OnComplete, while the plain kill of a
        // does neither, so completes ends at 1.
        b.Kill(complete: true);
        Frames(5);
        Assert.Equal(0.2f, value, 4);
        Assert.Equal(5f, other);
        Assert.Equal(1, completes);
        Assert.False(a.IsActive);
        Assert.Equal(0, TweenManager.TotalActive);
    }

    [Fact]
    public void Complete_of_a_looping_tween_jumps_to_the_end_of_its_last_loop()
    {
        int steps = 0;
        var yoyo = TweenManager.Value(0f, 1f, 1f, v => value = v).SetLoops(2, LoopType.Yoyo).OnStepComplete(() => steps++);
        Frames(3);
        // The jump goes through both loop ends, so steps reaches 2 although only 0.3 s were
        // played, and the value is that of a finished yoyo, its start.
        yoyo.Complete();
        Assert.Equal(0f, value);
        Assert.Equal(2, steps);

        int completes = 0;
        float endless = 0f;
        var forever = TweenManager.Value(0f, 1f, 1f, v => endless = v).SetLoops(-1).OnComplete(() => completes++);
        Frames(3);
        // With no last loop to aim for, the endless tween lands on the end of a pass, completes
        // once and is removed.
        forever.Complete();
        Assert.Equal(1f, endless);
        Assert.Equal(1, completes);
        Assert.False(forever.IsActive);
    }

    [Fact]
    public void Kill_by_target_or_id_touches_only_the_matching_tweens()
    {
        var owner = new object();
        var a = TweenManager.Value(0f, 1f, 1f, _ => { }).SetTarget(owner);
        var b = TweenManager.Value(0f, 1f, 1f, _ => { }).SetId("bar");
        var c = TweenManager.Value(0f, 1f, 1f, _ => { }).SetId(7);
        Assert.True(TweenManager.IsTweening(owner));
        Assert.True(TweenManager.IsTweening(7));
        Assert.Equal(1, TweenManager.Kill(owner));
        Assert.Equal(1, TweenManager.Kill("bar"));
        Assert.False(a.IsActive);
        Assert.False(b.IsActive);
        Assert.True(c.IsActive);
        Assert.False(TweenManager.IsTweening(owner));
        // IsTweening leaves out paused tweens unless alsoPaused is set, although the tween is
        // still active.
        c.Pause();
        Assert.False(TweenManager.IsTweening(7));
        Assert.True(TweenManager.IsTweening(7, alsoPaused: true));
    }

    [Fact]
    public void Kill_all_with_completion_runs_each_end_once_and_spares_tweens_made_meanwhile()
    {
        var ends = new List<string>();
        // The callback creates a tween while KillAll is at work. It must be neither counted nor
        // killed, so the result is 2 and one tween stays active.
        TweenManager.Value(0f, 1f, 1f, _ => { }).OnComplete(() =>
        {
            ends.Add("a");
            TweenManager.Value(0f, 1f, 1f, _ => { });
        });
        TweenManager.Value(0f, 1f, 1f, _ => { }).OnComplete(() => ends.Add("b"));
        Assert.Equal(2, TweenManager.KillAll(complete: true));
        Assert.Equal(["a", "b"], ends);
        Assert.Equal(1, TweenManager.TotalActive);
    }

    [Fact]
    public void A_throwing_setter_kills_only_its_own_tween()
    {
        int calls = 0;
        // The exception does not leave Update. The tween is dropped after its first setter call,
        // so calls stays at 1, and the tween created after it still gets all three frames.
        var bad = TweenManager.Value(0f, 1f, 1f, _ => { calls++; throw new InvalidOperationException("boom"); });
        var good = TweenManager.Value(0f, 1f, 1f, v => value = v);
        Frames(3);
        Assert.Equal(1, calls);
        Assert.False(bad.IsActive);
        Assert.Equal(0.3f, value, 4);
        Assert.True(good.IsActive);
    }

    [Fact]
    public void Callbacks_may_kill_and_create_tweens_during_an_update()
    {
        // Declared ahead of its tween because the callback of the first one captures it; it is
        // assigned before any frame runs.
        FloatTweener? second = null;
        float third = 0f;
        var first = TweenManager.Value(0f, 1f, 0.1f, _ => { }).OnComplete(() =>
        {
            second!.Kill();
            TweenManager.Value(0f, 1f, 1f, v => third = v);
        });
        second = TweenManager.Value(0f, 1f, 1f, v => value = v);
        // The first tween ends in this frame and kills the second before its setter has run, so
        // value stays 0. The tween made in the callback gets no time from this frame, which is why
        // one more frame leaves it at 0.1 and not 0.2.
        Frames(1);
        Assert.False(first.IsActive);
        Assert.False(second.IsActive);
        Assert.Equal(0f, value);
        Frames(1);
        Assert.Equal(0.1f, third, 4);
    }

    [Fact]
    public void Not_auto_killed_tween_stays_complete_and_can_restart()
    {
        int completes = 0;
        value = 0f;
        var t = TweenManager.To(() => value, v => value = v, 1f, 0.5f).SetAutoKill(false).OnComplete(() => completes++);
        Frames(10);
        Assert.True(t.IsActive);
        Assert.True(t.IsComplete);
        Assert.Equal(1, completes);
        // Restart writes the start value at once, without waiting for a frame. Two frames then
        // give 0.2 / 0.5 = 0.4, and five more pass the end and raise OnComplete a second time.
        t.Restart();
        Assert.Equal(0f, value);
        Frames(2);
        Assert.Equal(0.4f, value, 4);
        Frames(5);
        Assert.Equal(2, completes);
    }

    [Fact]
    public void Zero_duration_jumps_to_the_end_on_its_first_frame()
    {
        int completes = 0;
        TweenManager.Value(0f, 4f, 0f, v => value = v).OnComplete(() => completes++);
        // Even a frame without time finishes it, so progress cannot come from dividing by the
        // duration.
        Frames(1, 0f);
        Assert.Equal(4f, value);
        Assert.Equal(1, completes);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-3f)]
    public void Unusable_times_count_as_zero_and_never_poison_the_value(float bad)
    {
        float a = 0f, b = 0f;
        TweenManager.Value(0f, 4f, bad, v => a = v);
        TweenManager.Value(0f, 4f, 1f, v => b = v).SetDelay(bad);
        // This frame must add no time. A NaN added to the elapsed time would stay there for good,
        // infinity would throw b to its end, and a negative step would hold it back; the five good
        // frames must bring it to exactly half of 4.
        TweenManager.Update(bad, bad);
        Frames(5);
        Assert.Equal(4f, a);
        Assert.Equal(2f, b, 4);
    }

    [Fact]
    public void From_overrides_the_getter_and_the_ease_shapes_the_way()
    {
        value = 100f;
        // From replaces the 100 that the getter would return. InQuad squares the progress, so half
        // the time gives 0.25 of the way, 2.5.
        TweenManager.To(() => value, v => value = v, 10f, 1f).From(0f).SetEase(Ease.InQuad);
        Frames(5);
        Assert.Equal(2.5f, value, 3);
    }

    [Fact]
    public void Other_value_kinds_mix_component_by_component()
    {
        double d = 0;
        Vector2 v2 = Vector2.Zero;
        Vector3 v3 = new(1, 1, 1);
        Color c = Color.Black;
        // At 5e11 neighbouring floats lie 32768 apart, so the half way check of 5e11 + 5 passes
        // only if the mix is done in double.
        TweenManager.Value(10.0, 1e12, 1f, x => d = x);
        TweenManager.To(() => v2, x => v2 = x, new Vector2(4, -8), 1f);
        TweenManager.To(() => v3, x => v3 = x, new Vector3(3, 5, -1), 1f);
        TweenManager.To(() => c, x => c = x, new Color(1f, 0.5f, 0f, 0f), 1f);
        Frames(5);
        Assert.Equal(5e11 + 5, d, 1);
        Assert.Equal(new Vector2(2, -4), v2);
        Assert.Equal(new Vector3(2, 3, 0), v3);
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), c);
        Frames(5);
        Assert.Equal(1e12, d);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0f), c);
    }
}
