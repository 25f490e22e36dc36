/*
 * Opens real windows against the in-memory test package and checks what the window manager does
 * with them. The constructor installs the package, starts the manager and then subscribes to its
 * messages, so window hooks and manager messages land in one shared journal whose order the tests
 * compare. xUnit builds a new instance per test, so the lists start empty, but the manager,
 * dispatchers and toolkit are static and must be cleared in Dispose. Tweens move only when a test
 * steps the stage through Advance, while work done per frame by the manager needs engine frames.
 */
using System.Numerics;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Tests.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Stage;

namespace TesselCore.Tests.UI;

public sealed class UIMgrTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine is up before
    /// UIMgr.Instance is read there.
    /// </summary>
    private readonly EngineFixture engine = new();
    private readonly LogCapture log = new();
    /// <summary>
    /// Written both by the windows' hooks and by the UIOpened and UIClosed listeners, which is what
    /// lets a test compare the order of a hook with that of a message.
    /// </summary>
    private readonly List<string> journal = new();
    private readonly List<bool> raycasts = new();
    private readonly UIMgr uiMgr;

    /// <summary>
    /// Install resets the toolkit and fills the loader slot, so it has to come before the manager
    /// starts. The listeners are added last and record nothing sent during startup.
    /// </summary>
    public UIMgrTests()
    {
        UITestPackages.Install();
        uiMgr = UIMgr.Instance!;
        uiMgr.Init();
        uiMgr.StartUp();
        AppMsgDispatcher.Instance.AddListener(AppMsg.UIOpened, p => journal.Add("UIOpened"));
        AppMsgDispatcher.Instance.AddListener(AppMsg.UIClosed, p => journal.Add("UIClosed"));
        AppMsgDispatcher.Instance.AddListener(AppMsg.RaycastEnableChange, p => raycasts.Add((bool)p!));
    }

    /// <summary>
    /// The dispatchers are emptied first, so messages sent while the manager is disposed no longer
    /// reach this test's lists. The toolkit statics go last, after the manager and engine that use
    /// them.
    /// </summary>
    public void Dispose()
    {
        AppMsgDispatcher.Instance.Clear();
        UICtrlMsgDispatcher.Instance.Clear();
        uiMgr.Dispose();
        log.Dispose();
        engine.Dispose();
        UITestPackages.Reset();
    }

    private sealed class HookUI : UIBase
    {
        private readonly List<string> journal;

        /// <summary>
        /// Calls configure on the config after the base constructor. Overrides such as assetName
        /// "Closable" in place of "Com" hold only because SetUIConfig has already run by then. The
        /// journal is also assigned after the base constructor, so SetUIConfig must not write to
        /// it.
        /// </summary>
        public HookUI(List<string> journal, string name = "HookUI", Action<UIConfig>? configure = null, UICtrlBase? ctrl = null)
            : base(ctrl)
        {
            this.journal = journal;
            uiName = name;
            configure?.Invoke(config);
        }

        public override void SetUIConfig(UIConfig config)
        {
            config.packageName = UITestPackages.Package;
            config.assetName = "Com";
        }

        public override void BindView() => journal.Add("BindView");

        /// <summary>
        /// A null argument leaves an empty suffix, giving "OnOpenBefore:".
        /// </summary>
        public override void OnOpenBefore(object? arg) => journal.Add("OnOpenBefore:" + arg);

        public override void OnOpen(object? arg) => journal.Add("OnOpen:" + arg);

        public override void OnOpenAnimComplete() => journal.Add("OnOpenAnimComplete");

        public override void AddListener() => journal.Add("AddListener");

        public override void AddNetListener() => journal.Add("AddNetListener");

        public override void RemoveListener() => journal.Add("RemoveListener");

        public override void RemoveNetListener() => journal.Add("RemoveNetListener");

        public override void OnClose() => journal.Add("OnClose");

        public override void OnCloseAnimComplete() => journal.Add("OnCloseAnimComplete");

        public override void OnDispose() => journal.Add("OnDispose");

        public override void OnUpdate() => journal.Add("OnUpdate:" + uiName);

        public override void OnSwitchLanguage() => journal.Add("OnSwitchLanguage");
    }

    /// <summary>
    /// Returns the window even when the manager refuses to open it, so a caller testing a refusal
    /// must look at view, which is then null.
    /// </summary>
    private HookUI Open(string name = "HookUI", Action<UIConfig>? configure = null, object? arg = null)
    {
        var ui = new HookUI(journal, name, configure);
        ui.Open(arg);
        return ui;
    }

    /// <summary>
    /// Steps the stage directly at 60 updates a second until the summed time reaches the requested
    /// seconds, overshooting by at most about one step. Advance(0.1f) makes about six updates. No
    /// engine frame runs here.
    /// </summary>
    private static void Advance(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            UiStage.Instance!.Update(0f, 1f / 60f);
        }
    }

    /// <summary>
    /// Neither tween is switched on, so the whole close finishes inside Close() and no AnimComplete
    /// hook appears in the list. UIOpened follows the opening hooks, and UIClosed comes after
    /// OnDispose.
    /// </summary>
    [Fact]
    public void Opening_and_closing_run_the_hooks_in_order()
    {
        var ui = Open(arg: "a");
        ui.Close();

        Assert.Equal(
            new[]
            {
                "BindView", "OnOpenBefore:a", "OnOpen:a", "AddListener", "AddNetListener", "UIOpened",
                "RemoveListener", "RemoveNetListener", "OnClose", "OnDispose", "UIClosed",
            },
            journal);
        Assert.True(ui.isClosed);
        Assert.Null(ui.view);
    }

    /// <summary>
    /// The display name is built as "(window name)asset name". Sorting order 300 is the layer's
    /// index, 3, times the step of 100 that the layer test checks.
    /// </summary>
    [Fact]
    public void The_view_is_named_after_the_window_and_sits_on_its_layer()
    {
        var ui = Open(configure: c => c.layer = UILayer.Top);

        Assert.Equal("Com", ui.objectName);
        Assert.Equal("(HookUI)Com", ui.view!.DisplayObjectName);
        Assert.Equal(UILayer.Top, ui.GetLayerByName());
        Assert.Equal((int)UILayer.Top, ui.layer);
        Assert.Equal(UILayerNames.Top, ui.view.Parent!.Name);
        Assert.Equal(300, ui.view.Parent.SortingOrder);
        Assert.True(ui.view.BatchingEnabled);
    }

    /// <summary>
    /// In the package btnOk and obtn_raw differ only in name and position, so the name decides who
    /// gets the effect. btnDeep sits inside a nested component, which shows that the search goes
    /// below the direct children.
    /// </summary>
    [Fact]
    public void Push_buttons_get_the_press_effect_except_raw_ones()
    {
        var view = Open().view!;

        Assert.Equal(0.9f, ((UiButton)view.GetChild("btnOk")!).DownScale);
        Assert.Equal(1f, ((UiButton)view.GetChild("obtn_raw")!).DownScale);
        Assert.Equal(0.9f, ((UiButton)((UiComponent)view.GetChild("inner")!).GetChild("btnDeep")!).DownScale);
    }

    /// <summary>
    /// The refusal comes before anything is built, so no hook runs and no window is counted. HookUI
    /// in the message is the type name, because the window's own name is empty here.
    /// </summary>
    [Fact]
    public void A_window_without_a_name_is_refused_with_an_error()
    {
        var ui = Open(name: string.Empty);

        Assert.Empty(journal);
        Assert.Equal(0, uiMgr.GetExistDynamicUICount());
        Assert.Contains("[UIMgr]Create HookUI TestPkg/Com UI Name Is Null", log.Errors);
        Assert.Null(ui.view);
    }

    /// <summary>
    /// Close marks the window closed and drops the open tween at once, but the view lives on until
    /// the close tween ends. That tween must start from the scale reached so far, or the window
    /// would visibly jump.
    /// </summary>
    [Fact]
    public void Closing_during_the_open_tween_stops_it_and_the_close_tween_starts_where_it_was()
    {
        var ui = Open(configure: c => c.openTween = c.closeTween = true);
        Assert.Equal(0.65f, ui.view!.ScaleX, 3);
        Advance(0.1f);
        var mid = ui.view.ScaleX;
        // The lower bound proves that the scale has left its 0.65 start, and the upper one leaves
        // room for an overshoot past full size.
        Assert.InRange(mid, 0.66f, 1.2f);

        ui.Close();
        Assert.Null(ui.openTweenHandle);
        Assert.True(ui.isClosed);
        Assert.Equal(mid, ui.view!.ScaleX, 3);
        Assert.DoesNotContain("UIClosed", journal);

        // A second Close during the tween must change nothing. The tail below starts at the first
        // OnClose, so a repeated hook or message would make the comparison fail.
        ui.Close();
        Advance(0.35f);

        Assert.DoesNotContain("OnOpenAnimComplete", journal);
        var tail = journal.SkipWhile(s => s != "OnClose").ToArray();
        Assert.Equal(new[] { "OnClose", "OnCloseAnimComplete", "OnDispose", "UIClosed" }, tail);
    }

    /// <summary>
    /// With the switch off the window is at full scale straight after opening, with no handle and
    /// no stage update.
    /// </summary>
    [Fact]
    public void The_open_tween_ends_at_full_scale_and_is_skipped_when_switched_off()
    {
        var ui = Open(configure: c => c.openTween = true);
        Advance(0.35f);
        Assert.Equal(1f, ui.view!.ScaleX, 3);
        Assert.Contains("OnOpenAnimComplete", journal);

        UITweenSettings.OpenTweenEnabled = false;
        try
        {
            var plain = Open("Plain", c => c.openTween = true);
            Assert.Null(plain.openTweenHandle);
            Assert.Equal(1f, plain.view!.ScaleX);
        }
        finally
        {
            // The switch is static and Dispose does not restore it, so leaving it off would
            // disable open tweens in later tests.
            UITweenSettings.OpenTweenEnabled = true;
        }
    }

    /// <summary>
    /// No time is advanced after the call, so the view must be gone and UIClosed sent before
    /// DisposeAllUI returns, even though closeTween is set.
    /// </summary>
    [Fact]
    public void Dispose_all_destroys_at_once_without_the_close_tween()
    {
        var ui = Open(configure: c => c.closeTween = true);

        uiMgr.DisposeAllUI();

        Assert.Null(ui.view);
        Assert.Contains("UIClosed", journal);
        Assert.DoesNotContain("OnCloseAnimComplete", journal);
    }

    /// <summary>
    /// The manager counts covering windows and sends the state on each change. Opening A and B
    /// sends false twice, closing A sends false again because B still covers, and closing B brings
    /// the count to zero and sends true.
    /// </summary>
    [Fact]
    public void Two_covering_Windows_keep_scene_raycasts_off_until_both_are_gone()
    {
        var a = Open("A", c => c.coversScene = true);
        var b = Open("B", c => c.coversScene = true);
        a.Close();
        b.Close();

        Assert.Equal(new[] { false, false, false, true }, raycasts);
        Assert.Equal(0, uiMgr.CoverCount);
    }

    /// <summary>
    /// The pool works first in, first out: closing A, B and C returns three masks in that order,
    /// and D then takes the one A had. While in use a mask is child 0 of its view, behind the other
    /// children, and a reused one must be visible again.
    /// </summary>
    [Fact]
    public void Masks_are_pooled_and_the_first_returned_is_reused_first()
    {
        var windows = new[] { "A", "B", "C" }.Select(n => Open(n, c => c.hasMask = true)).ToArray();
        var masks = windows.Select(w => w.mask!).ToArray();
        Assert.All(windows, w => Assert.Same(w.mask, w.view!.GetChildAt(0)));

        foreach (var w in windows)
        {
            w.Close();
        }

        Assert.Equal(3, uiMgr.MaskPoolCount);
        var next = Open("D", c => c.hasMask = true);
        Assert.Same(masks[0], next.mask);
        Assert.True(next.mask!.Visible);
    }

    /// <summary>
    /// A window with a controller is closed by way of that controller, so the click must show up as
    /// its CloseUI call.
    /// </summary>
    [Fact]
    public void A_click_on_the_mask_closes_through_the_controller()
    {
        var calls = new List<string>();
        var ctrl = new RecordingUICtrl(calls, "c");
        var ui = new HookUI(journal, "Masked", c => c.hasMask = c.maskClickClose = true, ctrl);
        ui.Open(null);

        ui.mask!.OnClick.Call();

        Assert.Contains("c.CloseUI:", calls);
    }

    /// <summary>
    /// Bar lies on the higher Top layer but has neither btnClose nor a mask, so the search goes on
    /// to Upper, the later of the two Normal windows. A hidden window is passed over, which brings
    /// Lower to its turn.
    /// </summary>
    [Fact]
    public void The_back_key_presses_the_close_button_of_the_topmost_shown_window_and_passes_over_a_bar_without_one()
    {
        var pressed = new List<string>();
        var lower = OpenClosable("Lower", UILayer.Normal, pressed);
        var upper = OpenClosable("Upper", UILayer.Normal, pressed);
        Open("Bar", c => c.layer = UILayer.Top);

        Assert.Same(upper, uiMgr.HandleBackKey());
        Assert.Equal(["Upper"], pressed);

        upper.Hide();
        Assert.Same(lower, uiMgr.HandleBackKey());
        Assert.Equal(["Upper", "Lower"], pressed);
    }

    /// <summary>
    /// Modal uses the same asset as Bar in the previous test and differs by its mask. That makes it
    /// consume the key: it is returned as the handler although no button is pressed.
    /// </summary>
    [Fact]
    public void A_modal_window_without_a_close_button_takes_the_back_key_so_nothing_below_it_reacts()
    {
        var pressed = new List<string>();
        OpenClosable("Below", UILayer.Normal, pressed);
        var modal = Open("Modal", c =>
        {
            c.layer = UILayer.Top;
            c.hasMask = true;
        });

        Assert.Same(modal, uiMgr.HandleBackKey());
        Assert.Empty(pressed);
    }

    [Fact]
    public void Escape_reaches_the_manager_each_frame_unless_the_game_holds_the_back_key()
    {
        var pressed = new List<string>();
        OpenClosable("Popup", UILayer.Top, pressed);
        var backend = (Engine.Host.HeadlessBackend)engine.Host.Backend;
        var allowed = false;
        UIMgr.BackKeyAllowed = () => allowed;
        try
        {
            backend.SetKey(Engine.Input.KeyCode.Escape, true);
            engine.Host.RunFrames(1);
            Assert.Empty(pressed);

            // One frame with the key up lets the next frame see a new press instead of a key still
            // held.
            backend.SetKey(Engine.Input.KeyCode.Escape, false);
            engine.Host.RunFrames(1);
            allowed = true;
            backend.SetKey(Engine.Input.KeyCode.Escape, true);
            engine.Host.RunFrames(1);
            Assert.Equal(["Popup"], pressed);
        }
        finally
        {
            // The hook is static and UITestPackages.Reset leaves it alone, so it is cleared here
            // even when an assertion fails.
            UIMgr.BackKeyAllowed = null;
        }
    }

    /// <summary>
    /// The added listener only records the window's name. A test that wants the next window to
    /// answer the back key has to hide this one itself.
    /// </summary>
    private HookUI OpenClosable(string name, UILayer layer, List<string> pressed)
    {
        var ui = Open(name, c =>
        {
            c.assetName = "Closable";
            c.layer = layer;
        });
        ui.view!.GetChild("btnClose")!.OnClick.Add(() => pressed.Add(name));
        return ui;
    }

    /// <summary>
    /// Ids start at 1 and grow with each view built. Closing gives none back, so the third window
    /// gets 3 although it is the only one open.
    /// </summary>
    [Fact]
    public void Open_ids_count_every_built_view_across_closes()
    {
        Open("A").Close();
        Open("B").Close();
        var third = Open("C");

        Assert.Equal(3u, third.openId);
        Assert.Equal(3u, uiMgr.GetCurrUIOpenCumsumId());
    }

    /// <summary>
    /// Two windows may share a name, and the lookup then returns the one opened first. A scene
    /// switch closes only C and E, which set closeOnSceneSwitch. CloseAllUI works from the newest
    /// window back, giving D before both "Same" windows.
    /// </summary>
    [Fact]
    public void Bulk_closing_and_lookups_follow_the_open_order()
    {
        var first = Open("Same");
        Open("Same");
        Open("C", c => c.closeOnSceneSwitch = true);
        Open("D");
        Open("E", c => c.closeOnSceneSwitch = true);
        Assert.Same(first, uiMgr.GetDynamicUI("Same"));

        journal.Clear();
        uiMgr.SwitchSceneCloseAllUI();
        Assert.False(uiMgr.IsExistUI("E"));
        Assert.False(uiMgr.IsExistUI("C"));
        Assert.True(uiMgr.IsExistUI("D"));

        var order = new List<string>();
        // Subscribed after the scene switch, so the closes of E and C are not in this list.
        AppMsgDispatcher.Instance.AddListener(AppMsg.UIClosed, p => order.Add(((UIBase)p!).uiName));
        uiMgr.CloseAllUI();
        Assert.Equal(new[] { "D", "Same", "Same" }, order);
    }

    /// <summary>
    /// The first frame updates A alone, since B did not ask. The second runs after A has closed and
    /// must add nothing, leaving a single entry.
    /// </summary>
    [Fact]
    public void Windows_that_ask_for_updates_get_them_while_open()
    {
        var a = Open("A", c => c.isUpdate = true);
        Open("B");
        engine.Host.RunFrames(1);
        a.Close();
        engine.Host.RunFrames(1);

        Assert.Single(journal, s => s.StartsWith("OnUpdate", StringComparison.Ordinal));
        Assert.Contains("OnUpdate:A", journal);
    }

    /// <summary>
    /// The stack goes by component: A2 shows the same "Com" as A and is not pushed, while T shows
    /// "Other" and is. P is on the Popup layer and stays out. Closing pops only the top entry, so A
    /// remains listed after its own close until something else removes it.
    /// </summary>
    [Fact]
    public void The_normal_stack_pushes_a_component_once_and_keeps_a_window_that_is_not_on_top()
    {
        var a = Open("A");
        Open("A2");
        Assert.Single(uiMgr.NormalStack);

        var top = Open("T", c => c.assetName = "Other");
        Open("P", c => c.layer = UILayer.Popup);
        Assert.Equal(new UIBase[] { a, top }, uiMgr.NormalStack);
        Assert.Same(top, uiMgr.GetNowBaseUI());
        Assert.Same(a, uiMgr.GetBeforeBaseUI());

        a.Close();
        Assert.Equal(new UIBase[] { a, top }, uiMgr.NormalStack);
        top.Close();
        Assert.Equal(new UIBase[] { a }, uiMgr.NormalStack);
    }

    /// <summary>
    /// The step works by posting message ids: first the top window's closeMsgId, 6, then the
    /// openMsgId of the one beneath, 5. The listeners here only record them.
    /// </summary>
    [Fact]
    public void The_back_step_closes_the_top_and_asks_for_the_previous_one()
    {
        var posted = new List<uint>();
        UICtrlMsgDispatcher.Instance.AddListener(5, _ => posted.Add(5));
        UICtrlMsgDispatcher.Instance.AddListener(6, _ => posted.Add(6));
        var below = Open("Below", c => c.openMsgId = 5);
        Open("Top", c =>
        {
            c.assetName = "Other";
            c.closeMsgId = 6;
        });

        uiMgr.OpenBeforeNormalUI();

        Assert.Equal(new uint[] { 6, 5 }, posted);
        Assert.NotNull(below);
    }

    /// <summary>
    /// The next window waits for the end of the close tween, not just for the call to Close. The
    /// argument given when queueing is kept and handed over on opening, hence "OnOpen:2".
    /// </summary>
    [Fact]
    public void Sequenced_Windows_open_one_after_another()
    {
        var first = new HookUI(journal, "First", c => c.closeTween = true);
        var second = new HookUI(journal, "Second");
        first.OpenInSequence(1);
        second.OpenInSequence(2);
        Assert.True(first.isOpen);
        Assert.False(second.isOpen);

        first.Close();
        Assert.False(second.isOpen);
        Advance(0.35f);
        Assert.True(second.isOpen);
        Assert.Contains("OnOpen:2", journal);
    }

    /// <summary>
    /// The open head counts as part of the sequence, so three queued windows give 3. Removing even
    /// the head only lowers the count and does not start Last. After clearing, a new sequence must
    /// open its first window at once, although Head was never closed.
    /// </summary>
    [Fact]
    public void Removing_from_the_sequence_never_opens_the_next()
    {
        var head = new HookUI(journal, "Head");
        var behind = new HookUI(journal, "Behind");
        var last = new HookUI(journal, "Last");
        head.OpenInSequence(null);
        behind.OpenInSequence(null);
        last.OpenInSequence(null);

        uiMgr.RemoveUISequence(behind);
        Assert.Equal(2, uiMgr.SequenceCount);
        uiMgr.RemoveUISequence(head);
        Assert.Equal(1, uiMgr.SequenceCount);
        Assert.False(last.isOpen);

        uiMgr.ClearUISequence();
        Assert.Equal(0, uiMgr.SequenceCount);
        var again = new[] { new HookUI(journal, "X"), new HookUI(journal, "Y"), new HookUI(journal, "Z") };
        foreach (var w in again)
        {
            w.OpenInSequence(null);
        }

        Assert.True(again[0].isOpen);
        Assert.Equal(3, uiMgr.SequenceCount);
    }

    [Fact]
    public void Sub_Windows_are_named_like_views_and_closed_with_their_window()
    {
        var ui = Open();
        var sub = ui.OpenSubUI("Part", "Other", true)!;

        Assert.Equal("(Part)Other", sub.view!.DisplayObjectName);
        Assert.Same(ui.view, sub.view.Parent);
        // Held in a local so that its disposal can be checked after the close, whatever the sub
        // window still refers to by then.
        var subView = sub.view;

        ui.Close();

        Assert.True(subView.IsDisposed);
        Assert.Null(ui.subUIs);
    }

    /// <summary>
    /// The text lies at y 400 within the view, 300 from inner plus its own 100. Changing its parent
    /// must therefore recompute the local position, and the reset must restore both the old parent
    /// and the child index, which decides drawing order.
    /// </summary>
    [Fact]
    public void A_layer_move_and_reset_keep_the_index_and_the_screen_position()
    {
        var ui = Open();
        var inner = (UiComponent)ui.view!.GetChild("inner")!;
        var text = inner.GetChild("txtInner")!;
        var index = inner.GetChildIndex(text);
        var before = text.LocalToRoot(Vector2.Zero);

        uiMgr.SetObjectUILayer((int)UILayer.Tips, text);
        Assert.Same(uiMgr.GetLayer(UILayer.Tips), text.Parent);
        Assert.Equal(before, text.LocalToRoot(Vector2.Zero));

        uiMgr.ResetObjectUILayer(text);
        Assert.Same(inner, text.Parent);
        Assert.Equal(index, inner.GetChildIndex(text));
        Assert.Equal(before, text.LocalToRoot(Vector2.Zero));
    }

    [Fact]
    public void Layers_have_their_names_and_sort_orders_on_the_root()
    {
        var all = uiMgr.GetRootAllUI();
        // The root may hold other objects too, so only windows whose name maps to a known layer
        // are kept. There are eleven, with orders from 0 to 1000.
        var layers = all.OfType<UiWindow>().Where(w => UILayerNames.GetLayerByName(w.Name) != UILayer.None).ToArray();

        Assert.Equal(UILayerNames.All, layers.Select(l => l.Name));
        Assert.Equal(Enumerable.Range(0, 11).Select(i => i * 100), layers.Select(l => l.SortingOrder));
        Assert.Equal(UILayer.None, UILayerNames.GetLayerByName("popup"));
    }
}
