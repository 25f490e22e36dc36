/*
 * Checks how a sequence lays tweens, intervals and callbacks on one timeline and plays them
 * through loops, kills and late additions. Each test builds a sequence, advances it with Frames,
 * 0.1 s a step unless told otherwise, and compares the values its setters wrote with positions
 * worked out by hand. Building has to come before the first frame, since a started sequence takes
 * no more items.
 */
namespace Tween.Tests;

[Collection(TweenManagerCollection.Name)]
public class TweenSequenceTests : TweenTestBase
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the setters of one test cannot leave values
    /// here for another.
    /// </summary>
    private float x;
    private float y;

    [Fact]
    public void Appended_tweens_play_one_after_another_and_each_reads_its_start_when_it_begins()
    {
        x = 0f;
        var log = new List<string>();
        // The second tween is created while x is 0 but begins when x is 10. Had it read its start
        // at creation it would run from 0 to 0, and the check at 1.5 s would find 0 instead of 5.
        var seq = TweenManager.Sequence()
            .Append(TweenManager.To(() => x, v => x = v, 10f, 1f).OnComplete(() => log.Add("a")))
            .Append(TweenManager.To(() => x, v => x = v, 0f, 1f).OnComplete(() => log.Add("b")))
            .OnComplete(() => log.Add("seq"));
        Assert.Equal(2f, seq.Duration);
        Assert.Equal(1, TweenManager.TotalActive); // the children belong to the sequence
        Frames(5);
        Assert.Equal(5f, x, 3);
        Frames(10);
        Assert.Equal(5f, x, 3); // 1.5 s: half way back from 10
        Frames(5);
        Assert.Equal(0f, x);
        Assert.Equal(["a", "b", "seq"], log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Join_insert_and_intervals_place_items_in_time()
    {
        x = 0f;
        y = 0f;
        float z = 0f;
        // On the timeline x runs from 0.5 to 1.5 s, y from 0.5 to 2.5, the closing interval to
        // 3.5, and z from 0 to 0.5. AppendInterval counts from the end of the longer joined tween,
        // not from the end of x.
        var seq = TweenManager.Sequence()
            .PrependInterval(0.5f)
            .Append(TweenManager.Value(0f, 1f, 1f, v => x = v))
            .Join(TweenManager.Value(0f, 2f, 2f, v => y = v))
            .AppendInterval(1f)
            .Insert(0f, TweenManager.Value(0f, 1f, 0.5f, v => z = v));
        // Prepend came first, so it shifts nothing placed later; the join starts with the append at 0.5 s.
        Assert.Equal(3.5f, seq.Duration);
        Frames(5);
        Assert.Equal(0f, x, 4);
        Assert.Equal(1f, z);
        Frames(5);
        Assert.Equal(0.5f, x, 3);
        Assert.Equal(0.5f, y, 3);
        // At 2.5 s both tweens are over, yet the closing interval keeps the sequence active for
        // one more second.
        Frames(15);
        Assert.Equal(2f, y);
        Assert.True(seq.IsActive);
        Frames(10);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Prepend_interval_pushes_what_is_already_placed()
    {
        x = 0f;
        // The interval moves x from 0 to 1 s over to 1 to 2 s, so it is untouched at 0.5 s and
        // half way at 1.5 s.
        var seq = TweenManager.Sequence()
            .Append(TweenManager.Value(0f, 1f, 1f, v => x = v))
            .PrependInterval(1f);
        Assert.Equal(2f, seq.Duration);
        Frames(5);
        Assert.Equal(0f, x);
        Frames(10);
        Assert.Equal(0.5f, x, 3);
    }

    [Fact]
    public void Callbacks_run_in_time_order_with_the_tweens_even_within_one_frame()
    {
        var log = new List<string>();
        // "mid a" is added after "after a" but sits at 0.1 s, before the 0.2 s end of the first
        // tween: time decides the order, not the order of the calls. The single 5 s frame passes
        // the whole 0.4 s timeline.
        TweenManager.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(TweenManager.Value(0f, 1f, 0.2f, _ => { }).OnComplete(() => log.Add("a")))
            .AppendCallback(() => log.Add("after a"))
            .InsertCallback(0.1f, () => log.Add("mid a"))
            .Append(TweenManager.Value(0f, 1f, 0.2f, _ => { }).OnStepComplete(() => log.Add("b")));
        Frames(1, 5f);
        Assert.Equal(["start", "mid a", "a", "after a", "b"], log);
    }

    [Fact]
    public void Restart_loops_rewind_every_child_and_rerun_the_callbacks()
    {
        x = 0f;
        int calls = 0, steps = 0;
        TweenManager.Sequence()
            .AppendCallback(() => calls++)
            .Append(TweenManager.To(() => x, v => x = v, 10f, 1f))
            .SetLoops(3).OnStepComplete(() => steps++);
        // 1.5 s is half way through the second loop. The callback sits at time 0, so it has run
        // once for each loop begun, twice by now.
        Frames(15);
        Assert.Equal(5f, x, 3); // second loop, half way from the start again
        Assert.Equal(2, calls);
        Frames(15);
        Assert.Equal(10f, x);
        Assert.Equal(3, calls);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void Yoyo_loops_play_the_children_backwards()
    {
        x = 0f;
        y = 0f;
        TweenManager.Sequence()
            .Append(TweenManager.Value(0f, 10f, 1f, v => x = v))
            .Append(TweenManager.Value(0f, 10f, 1f, v => y = v))
            .SetLoops(2, LoopType.Yoyo);
        // A pass lasts 2 s, so 2.5 s is position 1.5 on the way back: x is still full and y half
        // undone. At 3.5 s the position is 0.5.
        Frames(25);
        Assert.Equal(10f, x);
        Assert.Equal(5f, y, 3);
        Frames(10);
        Assert.Equal(5f, x, 3);
        Assert.Equal(0f, y);
        Frames(10);
        Assert.Equal(0f, x);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_children_where_they_are()
    {
        x = 0f;
        var child = TweenManager.Value(0f, 1f, 1f, v => x = v);
        var seq = TweenManager.Sequence().Append(child);
        Frames(3);
        seq.Kill();
        Frames(3);
        Assert.Equal(0.3f, x, 3);
        Assert.False(child.IsActive);

        var seq2 = TweenManager.Sequence().Append(TweenManager.Value(0f, 1f, 1f, v => y = v)).SetLoops(-1);
        Frames(2);
        // An endless sequence has no last loop, so completing it leaves the child on the end of a
        // pass.
        seq2.Kill(complete: true);
        Assert.Equal(1f, y);
    }

    [Fact]
    public void Building_rules_refuse_bad_additions()
    {
        // The frame below starts this tween on its own, which is what makes the sequence turn it
        // down. The endless one is accepted but cut to a single loop, as otherwise the sequence
        // would have no finite length.
        var playing = TweenManager.Value(0f, 1f, 1f, _ => { });
        Frames(1);
        var endless = TweenManager.Value(0f, 1f, 1f, _ => { }).SetLoops(-1);
        var seq = TweenManager.Sequence().Append(playing).Append(endless);
        Assert.False(playing.IsInSequence); // already started on its own
        Assert.Equal(1, endless.Loops);
        Assert.Equal(1f, seq.Duration);
        Frames(1);
        seq.Append(TweenManager.Value(0f, 1f, 1f, _ => { })).AppendInterval(5f);
        Assert.Equal(1f, seq.Duration); // already started: no more building
    }

    [Fact]
    public void Delayed_call_runs_on_real_time_by_default()
    {
        int real = 0, scaled = 0;
        TweenManager.DelayedCall(0.5f, () => real++);
        TweenManager.DelayedCall(0.5f, () => scaled++, ignoreTimeScale: false);
        // Ten frames give 1 s of real time and no scaled time, so only the default call is due.
        // The next five supply the 0.5 s that the scaled one waits for.
        Frames(10, dt: 0f, unscaledDt: 0.1f);
        Assert.Equal(1, real);
        Assert.Equal(0, scaled);
        Frames(5, dt: 0.1f, unscaledDt: 0.1f);
        Assert.Equal(1, scaled);
        Assert.Equal(1, real);
    }
}
