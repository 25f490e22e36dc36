/*
 * Follows a typed argument from a message key through a controller to a window's hooks, and checks
 * what happens when the type is wrong. Register puts a CountUICtrl into the module manager, whose
 * Init makes it subscribe to OpenKey; dispatching the key calls OpenUI, which creates a CountUI
 * and opens it. Controller and window write to one shared journal, so its order shows the path
 * taken. Because the managers are static, setup clears any module manager left behind and teardown
 * empties the dispatcher.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Objects;

namespace TesselCore.Tests.UI;

public sealed class TypedWindowArgTests : IDisposable
{
    private static readonly MsgKey<int> OpenKey = new(70100);

    private readonly EngineFixture engine = new();
    private readonly List<string> journal = new();
    private readonly LogCapture log = new();

    public TypedWindowArgTests()
    {
        ModuleMgr.ExistingInstance?.Dispose();
        UITestPackages.Install();
        var uiMgr = UIMgr.Instance!;
        uiMgr.Init();
        // Windows open only once the manager has been started, so this has to come before any test
        // body.
        uiMgr.StartUp();
    }

    public void Dispose()
    {
        log.Dispose();
        UICtrlMsgDispatcher.Instance.Clear();
        ModuleMgr.ExistingInstance?.Dispose();
        engine.Dispose();
        UITestPackages.Reset();
    }

    private sealed class CountUI : UIBase<UiComponent, int>
    {
        private readonly List<string> journal;

        public CountUI(UICtrlBase ctrl, List<string> journal)
            : base(ctrl)
        {
            this.journal = journal;
            uiName = "CountUI";
        }

        public override void SetUIConfig(UIConfig config)
        {
            config.packageName = UITestPackages.Package;
            config.assetName = "Com";
        }

        protected override void OnOpenBefore(int arg) => journal.Add("before:" + arg);

        /// <summary>
        /// Logs the parameter and the Arg property side by side, to show that the window has stored
        /// the same value it hands to the hook.
        /// </summary>
        protected override void OnOpen(int arg) => journal.Add("open:" + arg + " arg:" + Arg);
    }

    private sealed class CountUICtrl(List<string> journal) : UICtrlBase<int>
    {
        public override void OnInit()
        {
        }

        public override void OnDispose()
        {
        }

        /// <summary>
        /// The key and OpenUI are both typed on int, so a handler with a different argument type
        /// would not compile.
        /// </summary>
        public override void AddListener() => subs.On(uiCtrlDispatcher, OpenKey, OpenUI);

        public override void OpenUI(int arg)
        {
            journal.Add("ctrl:" + arg);
            // A new window is made on each call, with no check for an open one, so two calls give
            // two full sets of journal entries.
            new CountUI(this, journal).Open(arg);
        }

        public override void CloseUI(object? arg)
        {
        }
    }

    /// <summary>
    /// Keeps only messages about arguments, so an unrelated error in the log does not affect the
    /// counts.
    /// </summary>
    private List<string> ArgErrors() => log.Errors.Where(e => e.Contains("argument", StringComparison.Ordinal)).ToList();

    private CountUICtrl Register()
    {
        var ctrl = new CountUICtrl(journal);
        ModuleMgr.Instance.RegisterUICtrl("CountUICtrl", ctrl);
        ModuleMgr.Instance.Init();
        return ctrl;
    }

    [Fact]
    public void A_typed_key_reaches_the_typed_controller_and_window_hooks_with_its_value()
    {
        Register();

        UICtrlMsgDispatcher.Instance.Dispatch(OpenKey, 7);

        // The value 7 arrives unchanged at each stage: the controller first, then the hook before
        // opening, then the open hook.
        Assert.Equal(["ctrl:7", "before:7", "open:7 arg:7"], journal);
        Assert.Empty(ArgErrors());
    }

    [Fact]
    public void An_argument_of_another_type_is_logged_with_the_owner_and_both_types_and_the_hooks_get_the_default()
    {
        var ctrl = Register();

        ((UICtrlBase)ctrl).OpenUI("seven");
        ((UICtrlBase)ctrl).OpenUI(null);

        // Both untyped calls, one with a string and one with null, fall back to 0, the default of
        // int, and the window still opens.
        Assert.Equal(["ctrl:0", "before:0", "open:0 arg:0", "ctrl:0", "before:0", "open:0 arg:0"], journal);
        // There were two calls but one error: null is accepted as "no argument", while the string
        // is reported with the expected and the actual type.
        var error = Assert.Single(ArgErrors());
        Assert.Contains("CountUICtrl", error, StringComparison.Ordinal);
        Assert.Contains("System.Int32", error, StringComparison.Ordinal);
        Assert.Contains("System.String", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_window_opened_untyped_with_another_type_names_the_window_in_its_error()
    {
        var ctrl = Register();

        // Opening the window directly skips the controller, so no "ctrl:" entry appears and the
        // conversion error must carry the window's name instead.
        new CountUI(ctrl, journal).Open("seven");

        Assert.Equal(["before:0", "open:0 arg:0"], journal);
        Assert.Contains(ArgErrors(), e => e.Contains("[CountUI]", StringComparison.Ordinal) && e.Contains("System.String", StringComparison.Ordinal));
    }
}
