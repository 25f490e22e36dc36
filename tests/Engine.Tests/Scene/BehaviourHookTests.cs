/*
 * Checks which hooks a Behaviour receives, in what order, and in which frame. HookRecorder
 * components write label.Hook lines to the static SharedLog, and the tests compare that log before
 * and after running frames on a headless host. Adding, enabling and activating call their hooks at
 * once, while Start and the update hooks wait for a frame, so where the log is cleared decides
 * what a test sees. The private behaviours at the end cover spawning and throwing during Update.
 */
using Engine.Host;
using Engine.Scene;
using Engine.Timing;

namespace Engine.Tests.Scene;

public sealed class BehaviourHookTests
{
    private readonly EngineHost _host;
    private readonly HeadlessBackend _backend = new();

    public BehaviourHookTests()
    {
        // The backend is kept in a field so that a test can change its focus and pause state
        // between frames.
        _host = EngineHost.CreateHeadless(new ManualClock(0.02), _backend);
        // The log is static and would otherwise still hold lines from an earlier test.
        SharedLog.Lines.Clear();
    }

    private static List<string> Log => SharedLog.Lines;

    [Theory]
    [InlineData("add-to-active", "Awake OnEnable | Start FixedUpdate Update LateUpdate")]
    [InlineData("add-to-inactive", " | ")]
    [InlineData("add-to-inactive-then-activate", "Awake OnEnable | Start FixedUpdate Update LateUpdate")]
    [InlineData("disable-right-after-add", "Awake OnEnable OnDisable | ")]
    [InlineData("disable-then-enable", "Awake OnEnable OnDisable OnEnable | Start FixedUpdate Update LateUpdate")]
    [InlineData("disable-on-inactive-object", " | ")]
    [InlineData("deactivate-parent", "Awake OnEnable OnDisable | ")]
    [InlineData("destroy", "Awake OnEnable | Start FixedUpdate Update LateUpdate OnDisable OnDestroy")]
    [InlineData("destroy-immediate", "Awake OnEnable OnDisable OnDestroy | ")]
    [InlineData("destroy-never-activated", " | ")]
    [InlineData("destroy-component-only", "Awake OnEnable | Start FixedUpdate Update LateUpdate OnDisable OnDestroy")]
    public void Hooks_run_in_the_expected_order(string scenario, string expected)
    {
        var parent = new SceneObject("parent");
        var so = new SceneObject("child");
        so.Transform.SetParent(parent.Transform);
        HookRecorder recorder;
        switch (scenario)
        {
            case "add-to-active":
                so.AddComponent<HookRecorder>();
                break;
            case "add-to-inactive":
                so.SetActive(false);
                so.AddComponent<HookRecorder>();
                break;
            case "add-to-inactive-then-activate":
                // Turning off the parent makes the child inactive too, so adding the component
                // logs nothing; Awake and OnEnable come when the parent is turned on again.
                parent.SetActive(false);
                so.AddComponent<HookRecorder>();
                parent.SetActive(true);
                break;
            case "disable-right-after-add":
                // Awake and OnEnable have already run inside AddComponent when Enabled is set, so
                // OnDisable follows them. Start is missing from the frame because the component is
                // disabled.
                so.AddComponent<HookRecorder>().Enabled = false;
                break;
            case "disable-then-enable":
                recorder = so.AddComponent<HookRecorder>();
                recorder.Enabled = false;
                recorder.Enabled = true;
                break;
            case "disable-on-inactive-object":
                so.SetActive(false);
                so.AddComponent<HookRecorder>().Enabled = false;
                // Switching Enabled back and forth on an inactive object must raise no hooks.
                so.GetComponent<HookRecorder>()!.Enabled = true;
                so.GetComponent<HookRecorder>()!.Enabled = false;
                break;
            case "deactivate-parent":
                so.AddComponent<HookRecorder>();
                parent.SetActive(false);
                break;
            case "destroy":
                so.AddComponent<HookRecorder>();
                // Destroy is deferred: the component still gets a full frame, Start included, and
                // OnDisable and OnDestroy come at its end.
                EngineObject.Destroy(so);
                break;
            case "destroy-immediate":
                so.AddComponent<HookRecorder>();
                // Destroying the parent takes the child with it before the call returns, so both
                // closing hooks land before the bar and the frame logs nothing.
                EngineObject.DestroyImmediate(parent);
                break;
            case "destroy-never-activated":
                so.SetActive(false);
                so.AddComponent<HookRecorder>();
                // The component was not woken, so it gets no OnDisable or OnDestroy either.
                EngineObject.Destroy(parent);
                break;
            case "destroy-component-only":
                EngineObject.Destroy(so.AddComponent<HookRecorder>());
                break;
        }

        var before = string.Join(" ", Log.Select(Strip));
        // Splits the log in two: what the scenario caused by itself, and what the next frame adds.
        Log.Clear();
        _host.RunFrame();
        var during = string.Join(" ", Log.Select(Strip));
        Assert.Equal(expected, before + " | " + during);
    }

    [Fact]
    public void A_destroyed_component_leaves_its_object_and_others_running()
    {
        var so = new SceneObject("a");
        var first = so.AddComponent<HookRecorder>();
        // The label is set after AddComponent, so Awake and OnEnable are logged under the default
        // label, which the other tests see as b.
        first.Label = "x";
        var second = so.AddComponent<HookRecorder>();
        second.Label = "y";
        EngineObject.Destroy(first);
        // This frame carries out the deferred destroy. The log is then cleared so that the next
        // frame shows just who is left.
        _host.RunFrame();
        Log.Clear();
        _host.RunFrame();

        Assert.False(first.IsAlive);
        Assert.True(so.IsAlive);
        Assert.Same(second, so.GetComponent<HookRecorder>());
        Assert.Equal(new[] { "y.FixedUpdate", "y.Update", "y.LateUpdate" }, Log);
    }

    [Fact]
    public void Start_runs_once_even_after_disable_and_enable_cycles()
    {
        var recorder = new SceneObject("a").AddComponent<HookRecorder>();
        _host.RunFrame();
        recorder.Enabled = false;
        recorder.Enabled = true;
        recorder.SceneObject.SetActive(false);
        recorder.SceneObject.SetActive(true);
        _host.RunFrames(2);

        Assert.Single(Log, l => l == "b.Start");
        Assert.Single(Log, l => l == "b.Awake");
        // One OnEnable from adding, one from enabling again and one from activating the object
        // again; Awake and Start do not repeat.
        Assert.Equal(3, Log.Count(l => l == "b.OnEnable"));
    }

    [Fact]
    public void A_behaviour_added_during_update_starts_and_updates_from_the_next_frame()
    {
        var spawner = new SceneObject("spawner").AddComponent<SpawnOnFirstUpdate>();
        _host.RunFrame();
        // The spawner empties the log just before adding the component, so these are the
        // newcomer's own lines. It gets no LateUpdate in the frame it was added in.
        Assert.Equal(new[] { "new.Awake", "new.OnEnable" }, Log.Select(l => l).ToArray());

        Log.Clear();
        _host.RunFrame();
        Assert.Equal(new[] { "new.Start", "new.FixedUpdate", "new.Update", "new.LateUpdate" }, Log);
        Assert.NotNull(spawner.Spawned);
    }

    [Fact]
    public void Focus_pause_and_quit_reach_every_behaviour_on_active_objects_enabled_or_not()
    {
        var enabled = new SceneObject("a").AddComponent<HookRecorder>();
        enabled.Label = "on";
        var disabled = new SceneObject("b").AddComponent<HookRecorder>();
        disabled.Label = "off";
        disabled.Enabled = false;
        var hidden = new SceneObject("c");
        hidden.AddComponent<HookRecorder>().Label = "hidden";
        hidden.SetActive(false);
        _host.RunFrame();
        Log.Clear();

        // Focus and pause are changed on the backend and reach the behaviours when the host runs
        // its next frame.
        _backend.HasFocus = false;
        _backend.IsPaused = true;
        _host.RunFrame();
        Application.Quit();
        _host.RunFrame();
        // A further frame after quitting checks that Quit is not sent a second time.
        _host.RunFrame();

        // Focus and pause lines carry their value after a colon, which sets them apart from the
        // ordinary hooks; Quit is matched by its ending.
        var app = Log.Where(l => l.Contains(':') || l.EndsWith(".Quit", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            new[] { "on.Focus:False", "off.Focus:False", "on.Pause:True", "off.Pause:True", "on.Quit", "off.Quit" },
            app);
        Assert.False(_host.IsRunning);
    }

    [Fact]
    public void An_exception_in_one_hook_is_reported_and_the_frame_goes_on()
    {
        var reported = new List<Exception>();
        Application.UnhandledException += reported.Add;
        try
        {
            new SceneObject("bad").AddComponent<ThrowingBehaviour>();
            new SceneObject("good").AddComponent<HookRecorder>();
            _host.RunFrame();
        }
        finally
        {
            Application.UnhandledException -= reported.Add;
        }

        // The bad behaviour throws from Update once in the single frame. The other one still
        // reaching LateUpdate shows that the rest of the frame was run.
        Assert.Single(reported);
        Assert.Contains("b.LateUpdate", Log);
    }

    /// <summary>
    /// Drops the label up to the first dot: b.Start becomes Start. Without a dot IndexOf gives -1,
    /// so the slice starts at 0 and the line is kept whole.
    /// </summary>
    private static string Strip(string line) => line[(line.IndexOf('.') + 1)..];

    private sealed class SpawnOnFirstUpdate : Behaviour
    {
        public HookRecorder? Spawned { get; private set; }

        protected override void Update()
        {
            // Spawned doubles as the marker that the work is done, so later updates add nothing.
            if (Spawned is null)
            {
                SharedLog.Lines.Clear();
                var so = new SceneObject("new");
                Spawned = so.AddComponent<NewRecorder>();
            }
        }
    }

    private sealed class NewRecorder : HookRecorder
    {
        public NewRecorder()
        {
            // Set in the constructor because Awake and OnEnable are logged inside AddComponent,
            // before a caller could assign the label.
            Label = "new";
        }
    }

    private sealed class ThrowingBehaviour : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
