/*
 * Drives the module manager through its phases and checks what reaches each module. The recording
 * modules append "label.Hook" strings to one shared journal, so a comparison with an expected list
 * proves both which hooks ran and in what order across modules. The tests register modules under
 * names, run phases on the manager, then read the journal, the captured log and the look-ups.
 * Manager and list of closed modules are shared static state, so the constructor and Dispose reset
 * them around every test.
 */
using TesselCore.Core;
using TesselCore.UI;

namespace TesselCore.Tests.Core;

public sealed class ModuleMgrTests : IDisposable
{
    private readonly List<string> journal = new();
    private readonly ModuleMgr mgr;

    public ModuleMgrTests()
    {
        // An instance left over from earlier code could still hold its modules, so it has to go
        // before Instance is asked for.
        ModuleMgr.ExistingInstance?.Dispose();
        mgr = ModuleMgr.Instance;
    }

    public void Dispose()
    {
        // The closed names are static and outlive the manager. Left in place, a "BCtrl" closed by
        // one test would stay closed in the next.
        EngineSettings.ClosedModules.Clear();
        mgr.Dispose();
    }

    /// <summary>
    /// Names are what look-ups and ClosedModules use, labels are what the journal shows: "BCtrl"
    /// appears there as C2, "AUICtrl" as U1.
    /// </summary>
    private void RegisterSample()
    {
        // Registered out of kind order on purpose: phases still go Models, Ctrls, UICtrls.
        mgr.RegisterUICtrl("AUICtrl", new RecordingUICtrl(journal, "U1"));
        mgr.RegisterCtrl("ACtrl", new RecordingCtrl(journal, "C1"));
        mgr.RegisterModel("AModel", new RecordingModel(journal, "M1"));
        mgr.RegisterCtrl("BCtrl", new RecordingCtrl(journal, "C2"));
        mgr.RegisterModel("BModel", new RecordingModel(journal, "M2"));
    }

    /// <summary>
    /// Keeps journal order and matches the whole hook name, thanks to the leading dot: "Init" picks
    /// "M1.Init" but not "M1.InitManagers".
    /// </summary>
    private List<string> Hooks(params string[] kinds) =>
        journal.Where(j => kinds.Any(k => j.EndsWith("." + k, StringComparison.Ordinal))).ToList();

    [Fact]
    public void Init_creates_every_module_before_initialising_any_and_models_come_first()
    {
        RegisterSample();
        using var log = new LogCapture();

        mgr.Init();

        Assert.Equal(
            new[] { "M1.Create", "M2.Create", "C1.Create", "C2.Create", "U1.Create", "M1.Init", "M2.Init", "C1.Init", "C2.Init", "U1.Init" },
            Hooks("Create", "Init"));
        // Skip(1) drops M1.Create, which the list above already covers. What remains shows that
        // managers and both kinds of listener are in place before a model's Init hook runs.
        Assert.Equal(new[] { "M1.InitManagers", "M1.AddListener", "M1.AddNetListener", "M1.Init" }, journal.Where(j => j.StartsWith("M1.", StringComparison.Ordinal)).Skip(1));
        Assert.Contains("[ModuleMgr]InitModule", log.Infos);
        Assert.True(mgr.GetCtrl("ACtrl")!.IsInit);
    }

    /// <summary>
    /// The hook string does double duty: it selects the manager call and is the suffix expected in
    /// the journal.
    /// </summary>
    [Theory]
    [InlineData("StartUp", "[ModuleMgr]StartUpAllModule")]
    [InlineData("ReadData", "[ModuleMgr]AllModuleReadData")]
    [InlineData("GameStart", "[ModuleMgr]AllModuleGameStart")]
    public void Later_phases_walk_models_then_ctrls_then_UI_ctrls_and_log_after_the_last(string hook, string line)
    {
        RegisterSample();
        mgr.Init();
        // Init has filled the journal with its own hooks. The log capture also starts only now, so
        // the exact comparisons below see a single phase.
        journal.Clear();
        using var log = new LogCapture();

        switch (hook)
        {
            case "StartUp": mgr.StartUpAllModule(); break;
            case "ReadData": mgr.AllModuleReadData(); break;
            default: mgr.AllModuleGameStart(); break;
        }

        Assert.Equal(new[] { "M1", "M2", "C1", "C2", "U1" }.Select(l => l + "." + hook), journal);
        Assert.Equal(new[] { line }, log.Infos);
    }

    /// <summary>
    /// Names are closed after registration but before Init. Comparing everything a closed module
    /// wrote, not just a few hooks, shows that Create, Init, StartUp, GameStart and Dispose all
    /// pass it by.
    /// </summary>
    [Fact]
    public void Closed_ctrls_get_only_the_read_data_hook()
    {
        RegisterSample();
        EngineSettings.ClosedModules.Add("BCtrl");
        EngineSettings.ClosedModules.Add("AUICtrl");

        mgr.Init();
        mgr.StartUpAllModule();
        mgr.AllModuleReadData();
        mgr.AllModuleGameStart();
        mgr.DisposeAll();

        Assert.Equal(new[] { "C2.ReadData" }, journal.Where(j => j.StartsWith("C2.", StringComparison.Ordinal)));
        Assert.Equal(new[] { "U1.ReadData" }, journal.Where(j => j.StartsWith("U1.", StringComparison.Ordinal)));
        // An open ctrl does get its Dispose, so the missing entries for C2 and U1 come from being
        // closed and not from DisposeAll doing nothing.
        Assert.Contains("C1.Dispose", journal);
    }

    [Fact]
    public void Re_registering_a_name_replaces_it_in_place()
    {
        mgr.RegisterCtrl("LoginCtrl", new RecordingCtrl(journal, "old"));
        mgr.RegisterCtrl("OtherCtrl", new RecordingCtrl(journal, "other"));
        var replacement = new RecordingCtrl(journal, "new");
        mgr.RegisterCtrl("LoginCtrl", replacement);

        mgr.Init();

        Assert.Same(replacement, mgr.GetCtrl("LoginCtrl"));
        // Registration writes the name onto the ctrl; the constructor only received the label
        // "new".
        Assert.Equal("LoginCtrl", replacement.name);
        // The replacement takes over the first slot, so it is created before "other", and "old"
        // receives no Create at all.
        Assert.Equal(new[] { "new.Create", "other.Create" }, Hooks("Create"));
    }

    [Theory]
    [InlineData("Model", "[ModuleMgr]No Have This Model Nope")]
    [InlineData("UI", "[ModuleMgr] No Have this UI Nope")]
    [InlineData("Ctrl", "[ModuleMgr]No Have This Ctrl Nope")]
    [InlineData("UICtrl", "[ModuleMgr]No Have This UICtrl Nope")]
    public void Unknown_names_log_their_error_and_return_nothing(string kind, string error)
    {
        using var log = new LogCapture();

        // Typed as object so that models, ctrls and a Type can share one switch.
        object? found = kind switch
        {
#pragma warning disable RS0030 // the string look-up's own behaviour
            "Model" => mgr.GetModel("Nope"),
#pragma warning restore RS0030
            "UI" => mgr.GetUIType("Nope"),
            "Ctrl" => mgr.GetCtrl("Nope"),
            _ => mgr.GetUICtrl("Nope"),
        };

        Assert.Null(found);
        // The whole text is compared, including the space and the lower-case "this" that only the
        // UI message has.
        Assert.Equal(new[] { error }, log.Errors);
    }

    [Fact]
    public void Typed_lookups_find_modules_by_class_whatever_name_they_carry()
    {
        RegisterSample();
        var replacement = new RecordingModel(journal, "M1b");
        // Reusing "AModel" puts M1b in the first slot, ahead of BModel. Both are RecordingModels,
        // so the look-up by class must return M1b.
        mgr.RegisterModel("AModel", replacement);
        using var log = new LogCapture();

        // A base class or interface answers with the first match in registration order.
        Assert.Same(replacement, mgr.GetModel<RecordingModel>());
        Assert.Same(replacement, mgr.GetModel<ModelBase>());
        Assert.Same(mgr.GetCtrl("ACtrl"), mgr.GetCtrl<RecordingCtrl>());
        Assert.Same(mgr.GetUICtrl("AUICtrl"), mgr.GetUICtrl<RecordingUICtrl>());
        Assert.Same(mgr.GetUICtrl("AUICtrl"), mgr.GetUICtrl<CtrlBase>());
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// No instance or name is passed: the manager builds the module and takes both key and name
    /// from the class. TypedModel can be filed as a model and as a UI type at once because the two
    /// registries do not share keys.
    /// </summary>
    [Fact]
    public void Typed_registrations_file_each_module_under_its_class_name()
    {
        mgr.RegisterModel<TypedModel>();
        mgr.RegisterUIType<TypedModel>();
        mgr.RegisterCtrl<TypedCtrl>();
        mgr.RegisterUICtrl<TypedUICtrl>();
        using var log = new LogCapture();

#pragma warning disable RS0030 // the name the typed registration files the model under
        Assert.Equal(nameof(TypedModel), mgr.GetModel(nameof(TypedModel))!.modelName);
#pragma warning restore RS0030
        Assert.Equal(typeof(TypedModel), mgr.GetUIType(nameof(TypedModel)));
        Assert.Equal(nameof(TypedCtrl), mgr.GetCtrl(nameof(TypedCtrl))!.name);
        Assert.Equal(nameof(TypedUICtrl), mgr.GetUICtrl(nameof(TypedUICtrl))!.name);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Typed_lookups_of_missing_modules_log_the_name_error_with_the_class_name_and_return_nothing()
    {
        // Each kind keeps its own registry: a UI ctrl is no ctrl and the other way round.
        mgr.RegisterUICtrl("AUICtrl", new RecordingUICtrl(journal, "U1"));
        mgr.RegisterCtrl("ACtrl", new RecordingCtrl(journal, "C1"));
        using var log = new LogCapture();

        Assert.Null(mgr.GetModel<RecordingModel>());
        // The class is registered, but as a UI ctrl, so the miss is logged with the class name in
        // place of a registered name.
        Assert.Null(mgr.GetCtrl<RecordingUICtrl>());
        Assert.Null(mgr.GetUICtrl<RecordingCtrl>());

        Assert.Equal(
            new[]
            {
                "[ModuleMgr]No Have This Model RecordingModel",
                "[ModuleMgr]No Have This Ctrl RecordingUICtrl",
                "[ModuleMgr]No Have This UICtrl RecordingCtrl",
            },
            log.Errors);
    }

    /// <summary>
    /// FindModel matches by class as GetModel does, but a miss gives null without an error line.
    /// Use it where absence is normal.
    /// </summary>
    [Fact]
    public void Finding_a_model_a_run_may_lack_answers_by_class_and_stays_quiet_when_it_is_missing()
    {
        using var log = new LogCapture();
        Assert.Null(mgr.FindModel<RecordingModel>());

        var model = new RecordingModel(journal, "M1");
        mgr.RegisterModel("AModel", model);
        Assert.Same(model, mgr.FindModel<RecordingModel>());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void AUI_ctrl_is_not_found_among_the_ctrls()
    {
        mgr.RegisterUICtrl("AUICtrl", new RecordingUICtrl(journal, "U1"));
        using var log = new LogCapture();
        Assert.Null(mgr.GetCtrl("AUICtrl"));
        Assert.NotNull(mgr.GetUICtrl("AUICtrl"));
    }

    [Fact]
    public void Dispose_all_empties_the_modules_but_keeps_the_UI_types()
    {
        RegisterSample();
        mgr.RegisterUIType("MoneyUI", typeof(string));
        mgr.Init();
        journal.Clear();

        mgr.DisposeAll();

        Assert.Equal(new[] { "M1.Dispose", "M2.Dispose", "C1.Dispose", "C2.Dispose", "U1.Dispose" }, Hooks("Dispose"));
        using var log = new LogCapture();
#pragma warning disable RS0030 // the string look-up's own behaviour
        Assert.Null(mgr.GetModel("AModel"));
#pragma warning restore RS0030
        Assert.Null(mgr.GetCtrl("ACtrl"));
        Assert.Null(mgr.GetUICtrl("AUICtrl"));
        // One error for each of the three failed look-ups; the capture was opened after
        // DisposeAll, so nothing earlier is counted.
        Assert.Equal(3, log.Errors.Count);
        Assert.Equal(typeof(string), mgr.GetUIType("MoneyUI"));
    }

    [Fact]
    public void Set_ctrl_open_closes_and_reopens_without_replaying_later_phases()
    {
        RegisterSample();
        mgr.Init();
        var ctrl = mgr.GetCtrl("ACtrl")!;
        journal.Clear();

        mgr.SetCtrlOpen("ACtrl", true);
        // Opening a ctrl that is already open must not run its hooks a second time.
        Assert.Empty(journal);

        mgr.SetCtrlOpen("ACtrl", false);
        // Listeners come off before Dispose, so no message can reach a ctrl that has already been
        // torn down.
        Assert.Equal(new[] { "C1.RemoveListener", "C1.Dispose" }, journal);
        Assert.Equal((false, false), (ctrl.isOpen, ctrl.IsInit));

        journal.Clear();
        mgr.SetCtrlOpen("ACtrl", false);
        Assert.Empty(journal);

        mgr.SetCtrlOpen("ACtrl", true);
        // Reopening runs StartUp although StartUpAllModule was never called here, while ReadData
        // and GameStart are left out.
        Assert.Equal(new[] { "C1.Create", "C1.AddListener", "C1.Init", "C1.StartUp" }, journal);
        Assert.Equal((true, true), (ctrl.isOpen, ctrl.IsInit));
    }

    [Fact]
    public void Disposing_a_closed_ctrl_changes_nothing()
    {
        var ctrl = new RecordingCtrl(journal, "C") { isOpen = false };
        // Set by hand so that a true value at the end proves Dispose left the flag alone;
        // otherwise it would be false from the start.
        ctrl.SetIsInit(true);

        ctrl.Dispose();

        Assert.Empty(journal);
        Assert.True(ctrl.IsInit);
    }

    [Fact]
    public void Reset_model_runs_dispose_then_init_steps_but_not_on_reset()
    {
        RegisterSample();
        mgr.Init();
        journal.Clear();

        mgr.ResetModel("AModel");

        // The first four steps tear down, the last four set up again. Create is absent because the
        // same instance is kept.
        Assert.Equal(
            new[] { "RemoveListener", "RemoveNetListener", "Dispose", "ClearManagers", "InitManagers", "AddListener", "AddNetListener", "Init" }
                .Select(h => "M1." + h),
            journal);
    }

    /// <summary>
    /// Its hooks are empty since the typed registration test only needs a class the manager can
    /// construct and name.
    /// </summary>
    private sealed class TypedModel : ModelBase
    {
        public override void OnInit()
        {
        }

        public override void OnReset()
        {
        }

        public override void OnDispose()
        {
        }
    }

    private sealed class TypedCtrl : CtrlBase
    {
        public override void OnInit()
        {
        }

        public override void OnDispose()
        {
        }
    }

    private sealed class TypedUICtrl : UICtrlBase
    {
        public override void OnInit()
        {
        }

        public override void OnDispose()
        {
        }

        public override void OpenUI(object? arg)
        {
        }

        public override void CloseUI(object? arg)
        {
        }
    }
}
