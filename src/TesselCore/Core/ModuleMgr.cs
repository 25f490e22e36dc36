using TesselCore.UI;

namespace TesselCore.Core;

/// <summary>
/// Owns every Model, Ctrl and UICtrl by name (found by name or by class) and fans the application's phases out to them, each phase in
/// registration order with Models first, then Ctrls, then UICtrls. Main thread only. Its host is current while it
/// makes its entries and runs their phases, so each one stands in this manager's host.
/// </summary>
public sealed class ModuleMgr : Singleton<ModuleMgr>
{
    private const string NoModel = "[ModuleMgr]No Have This Model ";

    // Ordered by first registration; re-registering a name replaces the value in place.
    private OrderedDictionary<string, ModelBase>? models = new();
    private OrderedDictionary<string, Type>? uiTypes = new();
    private OrderedDictionary<string, CtrlBase>? ctrls = new();
    private OrderedDictionary<string, UICtrlBase>? uiCtrls = new();

    /// <summary>The registered entries in their phase order (empty once disposed).</summary>
    public IReadOnlyList<KeyValuePair<string, ModelBase>> RegisteredModels => (IReadOnlyList<KeyValuePair<string, ModelBase>>?)models ?? [];

    public IReadOnlyList<KeyValuePair<string, Type>> RegisteredUITypes => (IReadOnlyList<KeyValuePair<string, Type>>?)uiTypes ?? [];

    public IReadOnlyList<KeyValuePair<string, CtrlBase>> RegisteredCtrls => (IReadOnlyList<KeyValuePair<string, CtrlBase>>?)ctrls ?? [];

    public IReadOnlyList<KeyValuePair<string, UICtrlBase>> RegisteredUICtrls => (IReadOnlyList<KeyValuePair<string, UICtrlBase>>?)uiCtrls ?? [];

    public void RegisterModel(string name, ModelBase model)
    {
        model.modelName = name;
        if (models != null)
        {
            models[name] = model;
        }
    }

    public void RegisterUIType(string uiName, Type type)
    {
        if (uiTypes != null)
        {
            uiTypes[uiName] = type;
        }
    }

    public void RegisterCtrl(string name, CtrlBase ctrl)
    {
        ctrl.name = name;
        if (ctrls != null)
        {
            ctrls[name] = ctrl;
        }
    }

    public void RegisterUICtrl(string name, UICtrlBase uiCtrl)
    {
        uiCtrl.name = name;
        if (uiCtrls != null)
        {
            uiCtrls[name] = uiCtrl;
        }
    }

    // Typed registrations: the registry's name is the class's own name, so the two cannot drift apart.
    public void RegisterModel<T>()
        where T : ModelBase, new() => RegisterModel(typeof(T).Name, Make<T>());

    public void RegisterUIType<T>() => RegisterUIType(typeof(T).Name, typeof(T));

    public void RegisterCtrl<T>()
        where T : CtrlBase, new() => RegisterCtrl(typeof(T).Name, Make<T>());

    public void RegisterUICtrl<T>()
        where T : UICtrlBase, new() => RegisterUICtrl(typeof(T).Name, Make<T>());

    public ModelBase? GetModel(string name) => Lookup(models, name, NoModel);

    public Type? GetUIType(string uiName) => Lookup(uiTypes, uiName, "[ModuleMgr] No Have this UI ");

    public CtrlBase? GetCtrl(string name) => Lookup(ctrls, name, "[ModuleMgr]No Have This Ctrl ");

    public UICtrlBase? GetUICtrl(string name) => Lookup(uiCtrls, name, "[ModuleMgr]No Have This UICtrl ");

    /// <summary>The controller of that name if one is registered; a screen that has none is no error.</summary>
    public UICtrlBase? FindUICtrl(string name) => uiCtrls != null && uiCtrls.TryGetValue(name, out var ctrl) ? ctrl : null;

    // Typed twins of the name lookups: a renamed class fails the build instead of going null at run time.
    // The first entry in registration order that is a T wins, so a subclass answers for its base.
    public T? GetModel<T>()
        where T : class => Lookup<ModelBase, T>(models, "[ModuleMgr]No Have This Model ");

    public T? GetCtrl<T>()
        where T : class => Lookup<CtrlBase, T>(ctrls, "[ModuleMgr]No Have This Ctrl ");

    public T? GetUICtrl<T>()
        where T : class => Lookup<UICtrlBase, T>(uiCtrls, "[ModuleMgr]No Have This UICtrl ");

    /// <summary>The typed lookup for a model a run may go without (a screen looked at alone): no error line when it is missing.</summary>
    public T? FindModel<T>()
        where T : class => Find<ModelBase, T>(models);

    public override void Init()
    {
        base.Init();
        InitModule();
    }

    public void InitModule()
    {
        using var current = Services.UseAsCurrent();
        ForEach(Models, static m => m.Create());
        CreateCtrls(Ctrls);
        CreateCtrls(UICtrls);
        ForEach(Models, static m => m.Init());
        ForEachCtrl(static c => c.Init());
        LogUtil.Log("[ModuleMgr]InitModule");
    }

    public void StartUpAllModule()
    {
        using var current = Services.UseAsCurrent();
        ForEach(Models, static m => m.StartUp());
        ForEachCtrl(static c => c.StartUp());
        LogUtil.Log("[ModuleMgr]StartUpAllModule");
    }

    public void AllModuleReadData()
    {
        using var current = Services.UseAsCurrent();
        ForEach(Models, static m => m.ReadData());

        // The read-data hook is called directly, so closed controllers get it too.
        ForEachCtrl(static c => c.OnReadData());
        LogUtil.Log("[ModuleMgr]AllModuleReadData");
    }

    public void AllModuleGameStart()
    {
        using var current = Services.UseAsCurrent();
        ForEach(Models, static m => m.GameStart());
        ForEachCtrl(static c => c.GameStart());
        LogUtil.Log("[ModuleMgr]AllModuleGameStart");
    }

    public void SetCtrlOpen(string name, bool open)
    {
        var ctrl = GetCtrl(name);
        if (ctrl == null)
        {
            return;
        }

        using var current = Services.UseAsCurrent();
        if (open)
        {
            if (ctrl.isOpen || ctrl.IsInit)
            {
                return;
            }

            ctrl.isOpen = true;
            ctrl.OnCreate();
            ctrl.SetIsInit(true);
            ctrl.Init();
            ctrl.StartUp();
        }
        else if (ctrl.isOpen && ctrl.IsInit)
        {
            ctrl.Dispose();
            ctrl.isOpen = false;
        }
    }

    public void ResetModel(string name) => Lookup(models, name, NoModel)?.Reset();

    public void DisposeAllModels()
    {
        using var current = Services.UseAsCurrent();
        ForEach(models, static m => m.Dispose());
        models?.Clear();
    }

    public void DisposeAllCtrls()
    {
        using var current = Services.UseAsCurrent();
        ForEachCtrl(static c => c.Dispose());
        ctrls?.Clear();
        uiCtrls?.Clear();
    }

    public void DisposeAll()
    {
        DisposeAllModels();
        DisposeAllCtrls();
    }

    public override void Dispose()
    {
        base.Dispose();
        models = null;
        uiTypes = null;
        ctrls = null;
        uiCtrls = null;
    }

    private OrderedDictionary<string, ModelBase> Models => models ?? throw new ObjectDisposedException(nameof(ModuleMgr));

    private OrderedDictionary<string, CtrlBase> Ctrls => ctrls ?? throw new ObjectDisposedException(nameof(ModuleMgr));

    private OrderedDictionary<string, UICtrlBase> UICtrls => uiCtrls ?? throw new ObjectDisposedException(nameof(ModuleMgr));

    private static TValue? Lookup<TValue>(OrderedDictionary<string, TValue>? registry, string name, string error)
        where TValue : class
    {
        if (registry != null && registry.TryGetValue(name, out var value))
        {
            return value;
        }

        LogUtil.LogError(error + name);
        return null;
    }

    private static T? Lookup<TValue, T>(OrderedDictionary<string, TValue>? registry, string error)
        where T : class
    {
        if (Find<TValue, T>(registry) is { } found)
        {
            return found;
        }

        LogUtil.LogError(error + typeof(T).Name);
        return null;
    }

    private static T? Find<TValue, T>(OrderedDictionary<string, TValue>? registry)
        where T : class
    {
        if (registry != null)
        {
            for (var i = 0; i < registry.Count; i++)
            {
                if (registry.GetAt(i).Value is T found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private T Make<T>()
        where T : new()
    {
        using var current = Services.UseAsCurrent();
        return new T();
    }

    private static void CreateCtrls<TCtrl>(OrderedDictionary<string, TCtrl> registry)
        where TCtrl : CtrlBase
    {
        var closed = EngineSettings.ClosedModules;
        for (var i = 0; i < registry.Count; i++)
        {
            var ctrl = registry.GetAt(i).Value;
            if (!ctrl.isOpen)
            {
                continue;
            }

            if (closed.Contains(ctrl.name))
            {
                ctrl.isOpen = false;
                continue;
            }

            ctrl.isOpen = true;
            ctrl.OnCreate();
            ctrl.SetIsInit(true);
        }
    }

    // Registration order; a throwing hook ends the walk.
    private static void ForEach<TModule>(OrderedDictionary<string, TModule>? registry, Action<TModule> action)
    {
        if (registry == null)
        {
            return;
        }

        for (var i = 0; i < registry.Count; i++)
        {
            action(registry.GetAt(i).Value);
        }
    }

    private void ForEachCtrl(Action<CtrlBase> action)
    {
        ForEach<CtrlBase>(ctrls, action);
        ForEach<UICtrlBase>(uiCtrls, action);
    }
}
