/*
 * Drives the world-space pointer components with simulated mouse input: click listeners, click
 * penetration, pass-through, and the stage's claim on touches. The constructor builds a camera
 * with a 2D raycaster and an input module; tests then set the backend's pointer and buttons, and
 * run frames so that the module turns them into events. Listeners write short words to a list, so
 * both the kind and the order of events can be compared. Objects sit on the camera's axis and
 * differ in depth, a lower Z being nearer the camera at Z -10.
 */
using System.Numerics;
using Engine.EventSystems;
using Engine.Host;
using Engine.Input;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scene;
using TesselCore.UI.Pointer;
using TesselCore.Utils;

namespace TesselCore.Tests.UI;

public sealed class PointerComponentTests : IDisposable
{
    // 720 x 1280 screen, orthographic size 6.4: 100 pixels per unit, world (0, 0) at screen (360, 640).
    private static readonly Vector2 Centre = new(360, 640);
    /// <summary>
    /// Relative to the centre this is 320 pixels across and 600 pixels along Y, or 3.2 by 6 world
    /// units, which is outside the colliders the tests put at the origin.
    /// </summary>
    private static readonly Vector2 Empty = new(40, 40);

    private readonly HeadlessBackend backend = new();
    private readonly EngineHost host;
    private readonly Camera camera;

    public PointerComponentTests()
    {
        host = EngineHost.Create(backend, new Engine.Timing.ManualClock());
        var cam = new SceneObject("cam");
        cam.Transform.Position = new Vector3(0, 0, -10);
        camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        UIClickThrough.GetOrAddPhysics2DRaycaster(camera);
        var events = new SceneObject("events");
        events.AddComponent<InputEventSystem>();
        events.AddComponent<StandaloneInputModule>();
        // Start away from the centre so that no object is under the pointer until a test moves it
        // there.
        backend.PointerPosition = Empty;
    }

    /// <summary>
    /// The hook is static and would otherwise keep claiming presses in later tests.
    /// </summary>
    public void Dispose() => InputEventSystem.PointerTakenAbove = null;

    [Fact]
    public void Holding_for_the_long_press_time_fires_it_once_then_release_fires_up_and_long_press_up_but_no_click()
    {
        var log = new List<string>();
        var l = Listener("block", 0, log);
        l.onLongPress = _ => log.Add("long");
        Press();
        // Enough frames for the hold to pass the long-press time. "long" appears once in the log,
        // and the release that follows gives "up" and "longUp" without "click".
        host.RunFrames(61);
        Release();
        Assert.Equal(["down", "long", "up", "longUp"], log);
    }

    [Fact]
    public void Moving_off_the_object_while_held_cancels_the_long_press()
    {
        var log = new List<string>();
        var l = Listener("block", 0, log);
        l.onLongPress = _ => log.Add("long");
        Press();
        // Leaving the object gives "exit" on a later frame. The 90 frames are longer than the hold
        // that fires a long press above, so the missing "long" shows a cancel, not a short wait.
        // The pressed object still gets its "up".
        backend.PointerPosition = Empty;
        host.RunFrames(90);
        Release();
        Assert.Equal(["down", "exit", "up"], log);
    }

    [Fact]
    public void A_double_click_fires_the_double_click_once_and_the_click_twice()
    {
        var log = new List<string>();
        var l = Listener("block", 0, log);
        l.onDblClick = _ => log.Add("dbl");
        // Each click takes three frames, two in Press and one in Release, so the pair is close
        // enough to count as a double click.
        Click();
        Click();
        Assert.Equal(1, log.Count(x => x == "dbl"));
        Assert.Equal(2, log.Count(x => x == "click"));
    }

    [Fact]
    public void Clearing_the_events_leaves_the_colliders()
    {
        var l = Listener("block", 0, new List<string>());
        l.ClearAllEvent();
        Assert.Null(l.onClick);
        Assert.NotNull(l.SceneObject.GetComponent<BoxCollider2D>());
        // Asking for the collider returns the one already attached instead of adding another.
        Assert.Same(l.GetBoxCollider2D(), l.SceneObject.GetComponent<BoxCollider2D>());
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 1, 1)]
    public void A_penetrater_passes_a_click_to_the_first_object_below_or_to_every_one(bool once, int first, int second)
    {
        var top = new SceneObject("top");
        // Depth order from the camera is top at -1, "a" at 0, "b" at 1, so the penetrater is hit
        // first.
        top.Transform.Position = new Vector3(0, 0, -1);
        top.AddComponent<BoxCollider2D>();
        top.AddComponent<ClickPenetrater>().isPenetrateOnce = once;
        var a = new List<string>();
        var b = new List<string>();
        Listener("a", 0, a);
        Listener("b", 1, b);
        Click();
        Assert.Equal(first, a.Count(x => x == "click"));
        Assert.Equal(second, b.Count(x => x == "click"));
    }

    [Fact]
    public void Pass_through_stops_at_a_raycast_target_graphic_and_at_another_pass_through()
    {
        // Graphics are found by their own raycaster; with only the physics one the picture could
        // not block anything.
        camera.SceneObject.AddComponent<GraphicRaycaster>();
        var top = new SceneObject("top");
        top.Transform.Position = new Vector3(0, 0, -1);
        top.AddComponent<BoxCollider2D>();
        var pass = top.AddComponent<TouchPassPenetrater>();
        var picture = new SceneObject("picture");
        picture.AddComponent<ImageGraphic>();
        var below = new List<string>();
        Listener("below", 1, below);

        var data = PointerAt(top);
        // The picture at depth 0 lies between top at -1 and "below" at 1. As a raycast target it
        // ends the search, and null means that no receiver was found.
        Assert.Null(pass.PassToNextReceiver(data, EventHandlerKind.PointerClick));

        picture.GetComponent<ImageGraphic>()!.RaycastTarget = false;
        // With the picture no longer a target, the search gets to "below", runs its click and
        // returns that object.
        Assert.Equal("below", pass.PassToNextReceiver(data, EventHandlerKind.PointerClick)?.Name);
        Assert.Equal(["click"], below);

        var second = new SceneObject("second");
        // Depth -0.5 puts this second pass-through directly behind top and ahead of "below", so
        // the search ends here instead of chaining onward.
        second.Transform.Position = new Vector3(0, 0, -0.5f);
        second.AddComponent<BoxCollider2D>();
        second.AddComponent<TouchPassPenetrater>();
        Assert.Null(pass.PassToNextReceiver(data, EventHandlerKind.PointerClick));
    }

    [Fact]
    public void A_press_the_stage_takes_never_reaches_the_world()
    {
        var log = new List<string>();
        Listener("block", 0, log);
        // Returning true for every pointer stands for a stage that claims all input, so even
        // "down" must not reach the listener.
        InputEventSystem.PointerTakenAbove = _ => true;
        Click();
        Assert.Empty(log);
    }

    [Fact]
    public void A_touchable_object_of_the_stage_takes_the_press_and_empty_stage_lets_it_through()
    {
        var stage = UiToolkit.Stage.UiStage.Create(720, 1280);
        try
        {
            StageTouchFilter.Install();
            var log = new List<string>();
            Listener("block", 0, log);
            // The stage exists but has nothing touchable at the pointer, so the press falls
            // through to the world object.
            Click();
            Assert.Contains("click", log);

            var cover = new UiToolkit.Objects.UiGraph();
            // Covers the full 720 x 1280 stage, so the screen centre is certain to be over it.
            cover.SetSize(720, 1280);
            cover.DrawRect(0f, Engine.Mathematics.Color.Black, Engine.Mathematics.Color.Black);
            stage.Root.AddChild(cover);
            log.Clear();
            Click();
            Assert.DoesNotContain("down", log);
            Assert.DoesNotContain("click", log);
        }
        finally
        {
            // The stage is a shared static instance, so it is destroyed even when an assertion
            // fails.
            UiToolkit.Stage.UiStage.Destroy();
        }
    }

    [Fact]
    public void The_touch_is_over_nothing_in_empty_space()
    {
        Listener("block", 0, new List<string>());
        // Pointer queries are made after a frame so that the event system has seen the new
        // position.
        host.RunFrame();
        Assert.True(UIClickThrough.IsTouchOverNothing());
        backend.PointerPosition = Centre;
        host.RunFrame();
        Assert.False(UIClickThrough.IsTouchOverNothing());
        Assert.Equal("block", UIClickThrough.GetTouchedObject()?.Name);
    }

    private static ClickListener Listener(string name, float z, List<string> log)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(0, 0, z);
        // The returned listener's object also carries a BoxCollider2D, which is what the physics
        // raycaster hits. Long press and double click are left unhooked here; tests that need them
        // assign their own handler.
        var l = ClickListener.GetForm2D(obj);
        l.onClickDown = _ => log.Add("down");
        l.onClickUp = _ => log.Add("up");
        l.onClick = _ => log.Add("click");
        l.onPointerExit = _ => log.Add("exit");
        l.onLongPressUp = _ => log.Add("longUp");
        return l;
    }

    /// <summary>
    /// Builds event data by hand for calls made straight to the pass-through component, naming the
    /// object that counts as currently hit so the search can continue beneath it.
    /// </summary>
    private PointerEventData PointerAt(SceneObject current) => new(InputEventSystem.Current)
    {
        Position = Centre,
        PointerCurrentRaycast = new RaycastResult { SceneObject = current },
    };

    private void Press()
    {
        backend.PointerPosition = Centre;
        // A frame between moving and pressing lets the pointer settle over the object before the
        // button goes down.
        host.RunFrame();
        backend.SetMouseButton(0, true);
        host.RunFrame();
    }

    private void Release()
    {
        backend.SetMouseButton(0, false);
        host.RunFrame();
    }

    private void Click()
    {
        Press();
        Release();
    }
}
