/*
 * Checks when routines start, resume and end, using a headless host whose clock moves 0.1 s per
 * frame. PhaseTracer writes an entry such as U2 or L2 for the phases of a frame, and the Wait
 * routine adds R when its wait is over, so R's neighbours in Trace show where it resumed.
 * RoutineOwner starts a routine from inside Update, or tests start one on it directly. Trace and
 * Flag are static because the static iterators and the nested classes use them, so they are reset
 * before use.
 */
using System.Collections;
using Engine.Content;
using Engine.Host;
using Engine.Routines;
using Engine.Scene;
using Engine.Timing;

namespace Engine.Tests.Routines;

public sealed class RoutineWaitTests
{
    private static readonly List<string> Trace = new();
    private readonly EngineHost _host;
    private readonly RoutineOwner _owner;

    public RoutineWaitTests()
    {
        // The list outlives the test instance, so entries from an earlier test would otherwise be
        // found first.
        Trace.Clear();
        // With steps of 0.1 s, a wait of 0.25 s begun in frame 1 has seen 0.1, 0.2 and then 0.3 s,
        // and ends in frame 4. At half time scale it gains 0.05 s a frame and ends in frame 6.
        _host = EngineHost.CreateHeadless(new ManualClock(0.1));
        new SceneObject("phases").AddComponent<PhaseTracer>();
        _owner = new SceneObject("owner").AddComponent<RoutineOwner>();
    }

    public static bool Flag { get; set; }

    [Theory]
    [InlineData("null", 1f, "U2 R L2")]
    [InlineData("seconds", 1f, "U4 R L4")]
    [InlineData("seconds-half-scale", 0.5f, "U6 R L6")]
    [InlineData("realtime-half-scale", 0.5f, "U4 R L4")]
    [InlineData("seconds-zero-scale", 0f, "never")]
    [InlineData("realtime-zero-scale", 0f, "U4 R L4")]
    [InlineData("end-of-frame", 1f, "L1 R F2")]
    [InlineData("fixed", 1f, "F2 R F2")]
    [InlineData("fixed-zero-scale", 0f, "never")]
    [InlineData("until", 1f, "U3 R L3")]
    [InlineData("while", 1f, "U3 R L3")]
    [InlineData("async", 1f, "U2 R L2")]
    [InlineData("nested", 1f, "U3 R L3")]
    [InlineData("custom", 1f, "U3 R L3")]
    public void Each_wait_resumes_at_its_frame_and_phase(string wait, float timeScale, string expected)
    {
        Time.TimeScale = timeScale;
        Flag = false;
        // The body is handed over, not started here, so that the routine begins during Update of
        // frame 1 and the expected frame numbers count from there.
        _owner.Body = () => Wait(wait);
        for (var frame = 1; frame <= 8; frame++)
        {
            // Flag turns true just before frame 3, so the until, while and custom waits are
            // expected to end in that frame.
            if (frame == 3)
            {
                Flag = true;
            }

            _host.RunFrame();
        }

        var i = Trace.IndexOf("R");
        // Eight frames leave entries on both sides of R, as the slowest finite wait ends in frame
        // 6. A wait that does not end leaves no R at all.
        var actual = i < 0 ? "never" : Trace[i - 1] + " R " + Trace[i + 1];
        Assert.Equal(expected, actual);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    [InlineData("stop-all")]
    public void A_routine_stops_with_its_behaviour(string how)
    {
        var steps = 0;
        var routine = _owner.StartRoutine(Count(() => steps++));
        _host.RunFrame();
        // One step runs inside StartRoutine and the second in the frame.
        Assert.Equal(2, steps);

        switch (how)
        {
            case "disable":
                _owner.Enabled = false;
                break;
            case "deactivate":
                _owner.SceneObject.SetActive(false);
                break;
            case "destroy":
                EngineObject.Destroy(_owner.SceneObject);
                break;
            case "stop":
                _owner.StopRoutine(routine);
                break;
            case "stop-all":
                _owner.StopAllRoutines();
                break;
        }

        _host.RunFrames(3);
        Assert.True(routine.IsDone);
        // Destroy takes effect at the end of a frame, so a routine on a destroyed object can still
        // take one more step; hence 2 or 3.
        Assert.InRange(steps, 2, 3);
        // Enabling the owner again must not bring the stopped routine back. A destroyed owner is
        // left out, as it has nothing to enable.
        if (how != "destroy")
        {
            _owner.Enabled = true;
            _owner.SceneObject.SetActive(true);
            _host.RunFrames(2);
            Assert.InRange(steps, 2, 3);
        }
    }

    [Fact]
    public void A_throwing_routine_ends_and_is_reported_while_others_run_on()
    {
        var reported = new List<Exception>();
        Application.UnhandledException += reported.Add;
        try
        {
            var steps = 0;
            var bad = _owner.StartRoutine(Throws());
            var good = _owner.StartRoutine(Count(() => steps++));
            _host.RunFrames(3);

            Assert.True(bad.IsDone);
            Assert.False(good.IsDone);
            // One step at the start plus one in each of three frames: the failure of the other
            // routine costs this one nothing.
            Assert.Equal(4, steps);
            Assert.Single(reported);
        }
        finally
        {
            // The method group makes a new delegate, but it equals the subscribed one because
            // target and method are the same, so the static event lets go of this list.
            Application.UnhandledException -= reported.Add;
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_ends_after_its_last()
    {
        var steps = 0;
        var routine = _owner.StartRoutine(Twice(() => steps++));
        Assert.Equal(1, steps);
        Assert.False(routine.IsDone);

        _host.RunFrame();
        Assert.Equal(2, steps);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Routines_run_without_a_handle_reuse_their_bookkeeping_yet_each_runs_once_to_its_end_or_its_stop()
    {
        var steps = 0;
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < 5; i++)
            {
                _owner.RunRoutine(Twice(() => steps++));
            }

            _host.RunFrame();
            // The routines finish in the first frame; the second would expose a finished routine
            // being run again before the next round starts new ones.
            _host.RunFrame();
        }

        // Three rounds of five routines with two steps each.
        Assert.Equal(30, steps);

        _owner.RunRoutine(Twice(() => steps++));
        _owner.StopAllRoutines();
        _host.RunFrame();
        // Just the first step of the last routine is added, as it was stopped before its second.
        Assert.Equal(31, steps);
    }

    [Fact]
    public void Routines_may_start_in_awake_but_not_while_disabling()
    {
        var so = new SceneObject("starter");
        var starter = so.AddComponent<StartsInAwakeAndOnDisable>();
        // Awake runs inside AddComponent, and the routine it starts runs to its first yield at
        // once.
        Assert.Equal(1, starter.Steps);

        _host.RunFrame();
        Assert.Equal(2, starter.Steps);

        EngineObject.DestroyImmediate(starter);
        Assert.True(starter.FromDisable!.IsDone);
        // Count steps as soon as it is started, so an unchanged total shows that the routine
        // requested in OnDisable did not run at all.
        Assert.Equal(2, starter.Steps);
    }

    /// <summary>
    /// Cases that differ in time scale share a wait, since the scale is set by the test. R is added
    /// after the switch, once the chosen wait has let the routine go on.
    /// </summary>
    private static IEnumerator Wait(string wait)
    {
        switch (wait)
        {
            case "null":
                yield return null;
                break;
            case "seconds" or "seconds-half-scale" or "seconds-zero-scale":
                yield return new WaitForSeconds(0.25f);
                break;
            case "realtime-half-scale" or "realtime-zero-scale":
                yield return new WaitForSecondsRealtime(0.25f);
                break;
            case "end-of-frame":
                yield return new WaitForEndOfFrame();
                break;
            case "fixed" or "fixed-zero-scale":
                yield return new WaitForFixedUpdate();
                break;
            case "until":
                yield return new WaitUntil(() => Flag);
                break;
            case "while":
                yield return new WaitWhile(() => !Flag);
                break;
            case "async":
                // Nothing is loaded from this path, and the routine must still resume when the
                // request is done.
                yield return Resources.LoadAsync<TextAsset>("no/such/file");
                break;
            case "nested":
                yield return Inner();
                break;
            case "custom":
                yield return new FlagWait();
                break;
        }

        Trace.Add("R");
    }

    private static IEnumerator Inner()
    {
        // The first null ends in frame 2 and the second in frame 3, and the outer routine goes on
        // in that same frame.
        yield return null;
        yield return null;
    }

    /// <summary>
    /// Has no end of its own, so a growing step count means that the routine is still alive.
    /// </summary>
    private static IEnumerator Count(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }

    private static IEnumerator Twice(Action step)
    {
        step();
        yield return null;
        step();
    }

    private static IEnumerator Throws()
    {
        // Yielding first moves the exception out of the StartRoutine call and into a frame run by
        // the host.
        yield return null;
        throw new InvalidOperationException("routine failure");
    }

    private sealed class StartsInAwakeAndOnDisable : Behaviour
    {
        public int Steps { get; private set; }

        public Routine? FromDisable { get; private set; }

        protected override void Awake() => StartRoutine(Count(() => Steps++));

        protected override void OnDisable() => FromDisable = StartRoutine(Count(() => Steps++));
    }

    private sealed class FlagWait : CustomYieldInstruction
    {
        public override bool KeepWaiting => !Flag;
    }

    private sealed class PhaseTracer : Behaviour
    {
        protected override void FixedUpdate()
        {
            // Several fixed steps in one frame are merged into one entry unless something else was
            // logged between them. That is why a fixed wait shows as F2 R F2: the routine resumed
            // between two fixed steps of frame 2.
            if (Trace.Count == 0 || Trace[^1] != "F" + Time.FrameCount)
            {
                Trace.Add("F" + Time.FrameCount);
            }
        }

        protected override void Update() => Trace.Add("U" + Time.FrameCount);

        protected override void LateUpdate() => Trace.Add("L" + Time.FrameCount);
    }

    private sealed class RoutineOwner : Behaviour
    {
        public Func<IEnumerator>? Body { get; set; }

        protected override void Update()
        {
            if (Body is not null)
            {
                StartRoutine(Body());
                // Cleared so that later updates do not start the routine again.
                Body = null;
            }
        }
    }
}
