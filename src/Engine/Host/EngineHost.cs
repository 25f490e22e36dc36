/*
 * Drives the engine frame by frame. Create resets the engine's static state and makes the new host
 * current; RunFrame then takes the current world through its phases in a fixed order, while Run
 * and RunFrames only repeat it. PollBackend brings in input, focus and pause changes before any
 * behaviour updates. A quit request or a closing window leads to Shutdown, whose flag ends both
 * loops and turns further RunFrame calls into no-ops.
 */
using Engine.Diagnostics;
using Engine.Content;
using Engine.Rendering;
using Engine.Scene;
using Engine.Storage;
using Engine.Timing;
using EngineInput = Engine.Input.Input;
using Physics = Engine.Physics2D.Physics2D;

namespace Engine.Host;

/// <summary>
/// Runs frames: time, input, fixed steps (with catch-up), starts, updates, routines, late updates, drawing,
/// the GUI pass, present, end-of-frame routines, then destroys. Creating a host starts a fresh scene.
/// </summary>
public sealed class EngineHost
{
    /// <summary>
    /// The focus and pause states last seen, kept so that PollBackend broadcasts changes only.
    /// </summary>
    private bool _hasFocus = true;
    private bool _paused;
    private bool _shutDown;

    private EngineHost(IHostBackend backend, IClock clock)
    {
        Backend = backend;
        Clock = clock;
    }

    /// <summary>The host created last.</summary>
    public static EngineHost? Current { get; private set; }

    public IHostBackend Backend { get; }

    /// <summary>The single instances this host owns; current while this is the host created last.</summary>
    public HostContext Context { get; } = new();

    public IClock Clock { get; }

    /// <summary>Called once per frame after late updates to draw the scene; the renderer fills it.</summary>
    public Action? RenderHook { get; set; }

    /// <summary>True until the host has shut down (after a quit or the window closing).</summary>
    public bool IsRunning => !_shutDown;

    /// <summary>A host with no window, driven by <paramref name="clock"/> (a new manual clock if none).</summary>
    public static EngineHost CreateHeadless(ManualClock? clock = null, HeadlessBackend? backend = null) =>
        Create(backend ?? new HeadlessBackend(), clock ?? new ManualClock());

    public static EngineHost Create(IHostBackend backend, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(clock);
        // The static state is reset before the host is built and made current, so the new host
        // starts with a fresh world, clock and input.
        World.Replace();
        Time.Reset(clock);
        EngineInput.Reset();
        Screen.Reset(backend);
        Application.ResetForHost();
        Application.InstallProcessHooks();
        Resources.ResetForHost();
        SceneLoader.Reset();
        var host = new EngineHost(backend, clock);
        // Seeded from the backend, so the first poll doesn't broadcast a state that already held
        // at creation.
        host._hasFocus = backend.HasFocus;
        host._paused = backend.IsPaused;
        Current = host;
        HostContext.MakeCurrent(host.Context);
        return host;
    }

    public void RunFrames(int count)
    {
        // Checks the flag each time because a frame can shut the host down; a count of zero or
        // less runs nothing.
        for (var i = 0; i < count && !_shutDown; i++)
        {
            RunFrame();
        }
    }

    public void RunFrame()
    {
        if (_shutDown)
        {
            return;
        }

        // Held for the whole frame, so the phases called below work on one world.
        var world = World.Current;
        FrameTimings.BeginFrame();
        Time.BeginFrame();
        PollBackend();
        EngineLog.DeliverMainThreadMessages();

        // Runs zero or more times a frame, for as long as Time grants another step.
        while (Time.TryBeginFixedStep())
        {
            // Flushed before each step, so behaviours added in the previous step can start first;
            // those not Started are skipped below.
            world.FlushStarts();
            var behaviours = world.Behaviours;
            // The count is taken up front, so behaviours appended during the loop wait for the
            // next pass. Entries may be null, but the list must not shrink meanwhile or the index
            // would run past its end.
            var n = behaviours.Count;
            for (var i = 0; i < n; i++)
            {
                var b = behaviours[i];
                if (b is not null && b.Started && b.IsActiveAndEnabled)
                {
                    b.InvokeFixedUpdate();
                }
            }

            // Physics steps after the fixed updates, so what they change counts in this same step,
            // and fixed-step routines then run on the result.
            Physics.Step(world, Time.FixedDeltaTime);
            world.Routines.RunFixedStep();
            // Cleared after each step so that later phases don't appear to be inside a fixed step.
            Time.InFixedTimeStep = false;
        }

        Physics.Interpolate(world);
        // Needed again because the loop above may not have run at all, or its last step may have
        // added behaviours.
        world.FlushStarts();
        RunUpdates(world);
        Resources.RunPending();
        world.RunPendingSceneLoads();
        world.Routines.RunUpdate();
        RunLateUpdates(world);
        FrameTimings.BeginDraw();
        Draw(world);
        FrameTimings.EndDraw();
        world.Routines.RunEndOfFrame();
        // Destroys wait until drawing and end-of-frame routines are over, so earlier phases don't
        // have them processed midway.
        world.ProcessDestroys();
        world.Routines.Compact();
        FrameTimings.EndFrame();

        // Tested last, so the frame in which a quit is requested still completes.
        if (Application.QuitRequested || Backend.ShouldClose)
        {
            Shutdown();
        }
    }

    /// <summary>Runs frames until a quit or the window closes, at <see cref="Time.TargetFrameRate"/> on a real clock.</summary>
    public void Run()
    {
        while (!_shutDown)
        {
            var started = Clock.Now;
            RunFrame();
            var target = Time.TargetFrameRate;
            // Only a real clock is paced, and a target of zero or less means no limit. At a target
            // of 60, a frame that took 0.010 s leaves about 0.0067 s to idle; one that took 0.016
            // s leaves under 0.001 s and goes straight on.
            if (target > 0 && Clock is RealClock)
            {
                var wait = (1.0 / target) - (Clock.Now - started);
                if (wait > 0.001)
                {
                    Backend.Idle(TimeSpan.FromSeconds(wait));
                }
            }
        }
    }

    /// <summary>Sends the quit hook to every behaviour once and saves the preferences.</summary>
    public void Shutdown()
    {
        if (_shutDown)
        {
            return;
        }

        // Set before the hooks run, so a hook that calls Shutdown or RunFrame returns at once.
        _shutDown = true;
        Application.IsQuitting = true;
        var behaviours = World.Current.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            // Doesn't ask for Started or enabled, unlike the update loops, so a disabled behaviour
            // on an active object is told too.
            if (b is not null && b.IsAlive && b.SceneObject.ActiveInHierarchy)
            {
                b.InvokeQuit();
            }
        }

        Prefs.Save();
    }

    private void PollBackend()
    {
        // A backend failure is reported rather than ending the frame; input is still committed,
        // and the screen, focus and pause are still checked.
        try
        {
            Backend.PollEvents();
            Backend.PollInput(EngineInput.FeedState);
        }
        catch (Exception e)
        {
            World.Report(e);
        }

        EngineInput.Commit();
        Screen.Update(Backend);

        var focus = Backend.HasFocus;
        if (focus != _hasFocus)
        {
            // Both values are stored before the broadcast, so handlers already read the new focus
            // from Application.
            _hasFocus = focus;
            Application.IsFocused = focus;
            Broadcast(focus ? BroadcastKind.FocusOn : BroadcastKind.FocusOff);
        }

        var paused = Backend.IsPaused;
        if (paused != _paused)
        {
            _paused = paused;
            Broadcast(paused ? BroadcastKind.PauseOn : BroadcastKind.PauseOff);
        }
    }

    private static void Broadcast(BroadcastKind kind)
    {
        var behaviours = World.Current.Behaviours;
        var n = behaviours.Count;
        for (var i = 0; i < n; i++)
        {
            var b = behaviours[i];
            // Reaches behaviours that haven't started or are disabled, provided they are alive and
            // their object is active.
            if (b is null || !b.IsAlive || !b.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            switch (kind)
            {
                case BroadcastKind.FocusOn:
                    b.InvokeFocus(true);
                    break;
                case BroadcastKind.FocusOff:
                    b.InvokeFocus(false);
                    break;
                case BroadcastKind.PauseOn:
                    b.InvokePause(true);
                    break;
                default:
                    b.InvokePause(false);
                    break;
            }
        }
    }

    private static void RunUpdates(World world)
    {
        var behaviours = world.Behaviours;
        var n = behaviours.Count;
        for (var i = 0; i < n; i++)
        {
            var b = behaviours[i];
            // Checked at each behaviour's turn, so one disabled by an earlier update in this pass
            // is skipped.
            if (b is not null && b.Started && b.IsActiveAndEnabled)
            {
                b.InvokeUpdate();
            }
        }
    }

    /// <summary>
    /// Runs after the updates and update routines, so late updates see what those changed this
    /// frame.
    /// </summary>
    private static void RunLateUpdates(World world)
    {
        var behaviours = world.Behaviours;
        var n = behaviours.Count;
        for (var i = 0; i < n; i++)
        {
            var b = behaviours[i];
            if (b is not null && b.Started && b.IsActiveAndEnabled)
            {
                b.InvokeLateUpdate();
            }
        }
    }

    private void Draw(World world)
    {
        var hook = RenderHook;
        if (hook is not null)
        {
            // An exception from the hook is reported, and the GUI passes and Present still follow.
            try
            {
                hook();
            }
            catch (Exception e)
            {
                World.Report(e);
            }
        }

        // A key that went down or up gets its own pass, which draws nothing; then the repaint pass.
        if (Gui.KeyEvent() is { } key)
        {
            RunGuiPass(world, key);
        }

        RunGuiPass(world, GuiEventType.Repaint);

        try
        {
            Backend.Present();
        }
        catch (Exception e)
        {
            World.Report(e);
        }
    }

    private static void RunGuiPass(World world, GuiEventType type)
    {
        Gui.BeginPass(type);
        // The finally closes the pass even if a GUI hook throws, so BeginPass is matched by
        // EndPass.
        try
        {
            var behaviours = world.Behaviours;
            var n = behaviours.Count;
            for (var i = 0; i < n; i++)
            {
                var b = behaviours[i];
                if (b is not null && b.Started && b.IsActiveAndEnabled)
                {
                    b.InvokeOnGUI();
                }
            }
        }
        finally
        {
            Gui.EndPass();
        }
    }

    private enum BroadcastKind
    {
        FocusOn,
        FocusOff,
        PauseOn,
        PauseOff,
    }
}
