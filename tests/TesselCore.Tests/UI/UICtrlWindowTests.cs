/*
 * Tests the life of UI windows and the controllers that own them, from opening by message id to
 * closing by id, by name, on scene switch or all at once. SampleUICtrl subscribes its OpenUI and
 * CloseUI to the dispatcher when the module manager initialises it, and holds at most one
 * SampleUI. Window hooks and the four application messages write to the same journal, so a test
 * reads the exact sequence of effects from one list. UIMgr must be initialised and started first,
 * and teardown clears the static dispatchers so that no listener outlives its test.
 */
using Engine.Mathematics;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.UI;

namespace TesselCore.Tests.UI;

public sealed class UICtrlWindowTests : IDisposable
{
    private const uint OpenId = 70000;
    private const uint CloseId = 70001;
    private const uint PingId = 70002;

    private readonly EngineFixture engine = new();
    private readonly List<string> journal = new();
    private readonly UIMgr uiMgr;

    public UICtrlWindowTests()
    {
        // Drops a module manager left by an earlier test, since its controllers would still be
        // registered.
        ModuleMgr.ExistingInstance?.Dispose();
        UITestPackages.Install();
        uiMgr = UIMgr.Instance!;
        uiMgr.Init();
        uiMgr.StartUp();
        // These messages carry the window itself as payload, so the journal can name which window
        // each one concerns.
        AppMsgDispatcher.Instance.AddListener(AppMsg.UIOpened, p => journal.Add("UIOpened:" + ((UIBase)p!).uiName));
        AppMsgDispatcher.Instance.AddListener(AppMsg.UIClosed, p => journal.Add("UIClosed:" + ((UIBase)p!).uiName));
        AppMsgDispatcher.Instance.AddListener(AppMsg.UIHidden, p => journal.Add("UIHidden:" + ((UIBase)p!).uiName));
        AppMsgDispatcher.Instance.AddListener(AppMsg.UIDisplayed, p => journal.Add("UIDisplayed:" + ((UIBase)p!).uiName));
    }

    public void Dispose()
    {
        AppMsgDispatcher.Instance.Clear();
        UICtrlMsgDispatcher.Instance.Clear();
        ModuleMgr.ExistingInstance?.Dispose();
        engine.Dispose();
        UITestPackages.Reset();
    }

    private sealed class SampleUI : UIBase
    {
        private readonly List<string> journal;

        public SampleUI(UICtrlBase ctrl, List<string> journal, string name, bool closeOnSwitch = false)
            : base(ctrl)
        {
            this.journal = journal;
            uiName = name;
            // Set per window here, because SetUIConfig below fills only the package and asset
            // names shared by all samples.
            config.closeOnSceneSwitch = closeOnSwitch;
        }

        public override void SetUIConfig(UIConfig config)
        {
            config.packageName = UITestPackages.Package;
            config.assetName = "Com";
        }

        public override void OnOpen(object? arg) => journal.Add("OnOpen:" + arg);

        public override void OnClose() => journal.Add("OnClose");

        /// <summary>
        /// Subscribing through subs ties the listener to the window's life: it is removed on close
        /// without any code here.
        /// </summary>
        public override void AddListener() => subs.On(uiCtrlDispatcher ?? UICtrlMsgDispatcher.Instance, PingId, p => journal.Add("Ping:" + p));

        public override void OnDispose() => journal.Add("OnDispose");
    }

    private sealed class SampleUICtrl(List<string> journal, uint openMsgId, uint closeMsgId) : UICtrlBase
    {
        public SampleUI? Window { get; private set; }

        /// <summary>
        /// The same id is returned whatever the name, and 0 means the controller has no message for
        /// this action.
        /// </summary>
        public override uint GetOpenMsgId(string uiName) => openMsgId;

        public override uint GetCloseMsgId(string uiName) => closeMsgId;

        public override void OnInit()
        {
        }

        public override void OnDispose()
        {
        }

        public override void AddListener()
        {
            // Without ids there is nothing to subscribe to; such a controller is driven by direct
            // calls only.
            if (openMsgId != 0)
            {
                subs.On(uiCtrlDispatcher, openMsgId, OpenUI);
                subs.On(uiCtrlDispatcher, closeMsgId, CloseUI);
            }
        }

        public override void OpenUI(object? arg)
        {
            // Ignores a repeated open while the first window is held, so the first window keeps
            // its argument.
            if (Window != null)
            {
                return;
            }

            Window = new SampleUI(this, journal, "SampleUI");
            Window.Open(arg);
        }

        public override void CloseUI(object? arg)
        {
            // Does nothing when no window is held or it is already closed, so a repeated close
            // message has no effect.
            if (Window != null && !Window.isClosed)
            {
                Window.Close();
                // Clearing the reference is what lets the next OpenUI pass its guard and create a
                // fresh window.
                Window = null;
            }
        }
    }

    private SampleUICtrl Register(uint open, uint close)
    {
        var ctrl = new SampleUICtrl(journal, open, close);
        ModuleMgr.Instance.RegisterUICtrl("SampleUICtrl", ctrl);
        // Init makes the registered controller add its listeners; before this, dispatching the ids
        // would reach nobody.
        ModuleMgr.Instance.Init();
        return ctrl;
    }

    [Fact]
    public void The_open_id_opens_one_window_and_the_close_id_closes_it()
    {
        var ctrl = Register(OpenId, CloseId);
        var dispatcher = UICtrlMsgDispatcher.Instance;

        dispatcher.Dispatch(OpenId, "first");
        dispatcher.Dispatch(OpenId, "second");

        // "second" leaves no trace: neither OnOpen nor UIOpened runs for the repeated message.
        Assert.Equal(new[] { "OnOpen:first", "UIOpened:SampleUI" }, journal);
        var window = ctrl.Window!;
        Assert.Same(window, uiMgr.GetDynamicUI("SampleUI"));
        // Open ids count up from 1 for each manager, so the first window gets 1.
        Assert.Equal(1u, window.openId);

        journal.Clear();
        dispatcher.Dispatch(CloseId, null);
        // The window's own hooks finish before UIClosed is announced, so those listeners see a
        // window that is already disposed.
        Assert.Equal(new[] { "OnClose", "OnDispose", "UIClosed:SampleUI" }, journal);
        Assert.True(window.isClosed);
        Assert.False(uiMgr.IsExistUI("SampleUI"));

        journal.Clear();
        // The controller still hears the id, but it holds no window now and the journal stays
        // empty.
        dispatcher.Dispatch(CloseId, null);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_window_hears_its_listeners_only_while_open_and_its_ctrl_stops_hearing_once_disposed()
    {
        Register(OpenId, CloseId);
        var dispatcher = UICtrlMsgDispatcher.Instance;

        dispatcher.Dispatch(PingId, "before");
        dispatcher.Dispatch(OpenId, "a");
        dispatcher.Dispatch(PingId, "open");
        dispatcher.Dispatch(CloseId, null);
        dispatcher.Dispatch(PingId, "closed");
        dispatcher.Dispatch(OpenId, "b");
        dispatcher.Dispatch(CloseId, null);
        // Four things could have been heard here but only the ping sent while the window was open
        // was, so neither the early nor the late one got through.
        Assert.Equal(["Ping:open"], journal.Where(j => j.StartsWith("Ping:", StringComparison.Ordinal)));
        // The second open after a close proves that closing a window leaves the controller's own
        // subscriptions in place.
        Assert.Equal(2, journal.Count(j => j.StartsWith("OnOpen:", StringComparison.Ordinal)));

        ModuleMgr.Instance.DisposeAll();
        journal.Clear();
        dispatcher.Dispatch(OpenId, "after dispose");
        dispatcher.Dispatch(PingId, "after dispose");

        Assert.Empty(journal);
        // Checks the dispatcher itself as well, since an empty journal alone would not reveal a
        // listener that stays attached but does nothing.
        Assert.False(dispatcher.HasAnyListener(OpenId));
        Assert.False(dispatcher.HasAnyListener(PingId));
    }

    [Fact]
    public void Close_self_goes_through_the_close_id_so_every_listener_reacts()
    {
        var ctrl = Register(OpenId, CloseId);
        // Added after the controller's subscription, so it is called after it, which fixes the
        // order expected below.
        UICtrlMsgDispatcher.Instance.AddListener(CloseId, _ => journal.Add("other listener"));
        UICtrlMsgDispatcher.Instance.Dispatch(OpenId, null);
        var window = ctrl.Window!;
        journal.Clear();

        window.CloseSelf();

        // The extra entry shows that CloseSelf sent the close id through the dispatcher instead of
        // closing the window privately.
        Assert.Equal(new[] { "OnClose", "OnDispose", "UIClosed:SampleUI", "other listener" }, journal);
        Assert.Equal(CloseId, window.GetCloseMsgId());
    }

    [Fact]
    public void Without_ids_close_UI_by_name_closes_directly()
    {
        var ctrl = Register(0, 0);
        ctrl.OpenUI("arg");
        journal.Clear();

        // With a close id of 0 there is no message to send, so the controller's CloseUI is called
        // directly; that is also why Window is null afterwards.
        ctrl.CloseUIByName("SampleUI", null);

        Assert.Equal(new[] { "OnClose", "OnDispose", "UIClosed:SampleUI" }, journal);
        Assert.Null(ctrl.Window);
    }

    [Fact]
    public void An_uninitialised_ctrl_with_a_close_id_does_nothing()
    {
        var ctrl = new SampleUICtrl(journal, OpenId, CloseId);
        // Listens on the close id so that a message sent by mistake would show up in the journal.
        UICtrlMsgDispatcher.Instance.AddListener(CloseId, _ => journal.Add("close posted"));

        // This controller was never registered or initialised. It has a close id, so it does not
        // take the direct route, and no message goes out either.
        ctrl.CloseUIByName("SampleUI", null);

        Assert.Empty(journal);
    }

    [Fact]
    public void Windows_do_not_open_before_the_manager_has_started()
    {
        var ctrl = Register(0, 0);
        // Undoes the start made in the constructor, leaving a manager that is initialised but not
        // running.
        uiMgr.DisposeBefore();

        ctrl.OpenUI(null);

        Assert.Equal(0, uiMgr.GetExistDynamicUICount());
        // The refused open is silent: no OnOpen and no UIOpened, so other code is not told of a
        // window that never appeared.
        Assert.Empty(journal);
    }

    [Fact]
    public void A_scene_switch_closes_only_flagged_windows_newest_first_and_dispose_all_closes_the_rest()
    {
        var ctrl = Register(0, 0);
        // Built directly instead of through OpenUI, whose guard would allow only one window.
        // Opening order matters, as the scene switch closes in reverse.
        new SampleUI(ctrl, journal, "Keep").Open(null);
        new SampleUI(ctrl, journal, "Old", closeOnSwitch: true).Open(null);
        new SampleUI(ctrl, journal, "New", closeOnSwitch: true).Open(null);
        journal.Clear();

        uiMgr.SwitchSceneCloseAllUI();
        // "Keep" is missing because its flag is off; of the flagged two, the one opened last goes
        // first.
        Assert.Equal(new[] { "UIClosed:New", "UIClosed:Old" }, journal.Where(j => j.StartsWith("UIClosed", StringComparison.Ordinal)));
        Assert.True(uiMgr.IsExistUI("Keep"));

        uiMgr.DisposeAllUI();
        Assert.Equal(0, uiMgr.GetExistDynamicUICount());
        // The counter is cumulative: three opens leave it at 3 even though no window remains.
        Assert.Equal(3u, uiMgr.GetCurrUIOpenCumsumId());
    }

    [Fact]
    public void Hiding_and_displaying_are_announced_with_the_window()
    {
        var ctrl = Register(0, 0);
        ctrl.OpenUI(null);
        var window = ctrl.Window!;
        journal.Clear();

        window.Hide();
        Assert.False(window.isDisplay);
        window.Display("again");

        // Only these two messages appear. Showing a hidden window again does not run OnOpen a
        // second time.
        Assert.Equal(new[] { "UIHidden:SampleUI", "UIDisplayed:SampleUI" }, journal);
        Assert.True(window.isDisplay);
        // Display replaces the stored open argument, which was null when the window was opened.
        Assert.Equal("again", window.openArg);
    }

    [Fact]
    public void Common_packages_are_kept_once_in_registration_order()
    {
        uiMgr.RegisterCommonPackages(["A000_common", "A001_common_newMakeup"]);
        // Registering a known package again neither adds a second entry nor moves the first.
        uiMgr.RegisterCommonPackage("A000_common");

        Assert.Equal(new[] { "A000_common", "A001_common_newMakeup" }, uiMgr.CommonPackages);
    }

    [Fact]
    public void A_fresh_config_has_normal_layer_plain_kind_no_flags_and_a_dark_mask()
    {
        var config = new UIConfig();

        // Comparing tuples checks the three enum defaults in one assertion and shows them together
        // if it fails.
        Assert.Equal((UILayer.Normal, UIKind.Plain, UIStyle.NormalUI), (config.layer, config.kind, config.style));
        Assert.False(config.closeOnSceneSwitch || config.isUpdate || config.coversScene || config.openTween ||
                     config.closeTween || config.hasMask || config.maskClickClose || config.reserved);
        Assert.Equal(new Color(0f, 0f, 0f, 0.65f), config.maskColor);
        // Ids start at 0, the same value the sample controller uses for having no message.
        Assert.Equal((0u, 0u), (config.openMsgId, config.closeMsgId));
    }
}
