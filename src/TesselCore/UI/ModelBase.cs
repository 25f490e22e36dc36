using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Data;
using TesselCore.Net;

namespace TesselCore.UI;

/// <summary>
/// Base of every feature Model: turns the registry's phases into hooks in a fixed order, caches the managers and
/// dispatchers a Model talks to, and gives the Model its preferences key.
/// </summary>
public abstract class ModelBase
{
    public string modelName = string.Empty;
    protected string? prefsKey;

    protected ModuleMgr? moduleMgr;
    protected ModelMsgDispatcher? modelDispatcher;
    protected IntMsgDispatcher? intDispatcher;
    protected CtrlMsgDispatcher? ctrlDispatcher;
    protected UICtrlMsgDispatcher? uiCtrlDispatcher;
    protected DataChangeDispatcher? prefsDispatcher;
    protected GameMsgDispatcher? gameDispatcher;
    protected WSNetDispatcher? netDispatcher;

    /// <summary>Listeners added while initialising; taken off again when the model is disposed.</summary>
    protected readonly Subscriptions subs = new();

    private HostContext? services;

    /// <summary>
    /// The single instances of the host this owner is attached to (taken when its managers are fetched); its
    /// dispatchers and managers come from here.
    /// </summary>
    protected HostContext Services => services ?? HostContext.Current;

    /// <summary>Supplies the current player id for preference keys; filled by the game once it knows the player.</summary>
    public static Func<string?>? PlayerIdSource { get; set; }

    public void Create() => OnCreate();

    public void Init()
    {
        InitManagers();
        AddListener();
        AddNetListener();
        OnInit();
    }

    public void StartUp() => OnStartUp();

    public void ReadData() => OnReadData();

    public void GameStart() => OnGameStart();

    public void Dispose()
    {
        RemoveListener();
        RemoveNetListener();
        subs.Clear();
        OnDispose();
        ClearManagers();
    }

    public void Reset()
    {
        Dispose();
        Init();
    }

    /// <summary>"M_" + model name + "_" + player id, built on first use and then kept.</summary>
    public string GetPrefsKey()
    {
        if (string.IsNullOrEmpty(prefsKey))
        {
            prefsKey = "M_" + modelName + "_" + PlayerIdSource?.Invoke();
        }

        return prefsKey;
    }

    public void SetPrefsKeySuffix(string suffix) => prefsKey = modelName + "_" + suffix;

    /// <summary>The object saved under this model's key, or nothing when nothing is stored.</summary>
    public T? LoadData<T>() => PrefsUtil.ReadObject<T>(GetPrefsKey());

    /// <summary>Stores the object as JSON text under this model's key.</summary>
    public void SaveDataObject(object? value) => PrefsUtil.WriteObject(GetPrefsKey(), value);

    public bool HasSavedData() => PrefsUtil.HasKey(GetPrefsKey());

    public void DeleteSavedData() => PrefsUtil.DeleteKey(GetPrefsKey());

    public virtual void InitManagers()
    {
        services = HostContext.Current;
        ModuleRefs.Fetch(services, out moduleMgr, out modelDispatcher, out intDispatcher, out ctrlDispatcher,
            out uiCtrlDispatcher, out prefsDispatcher, out gameDispatcher, out netDispatcher);
    }

    public virtual void ClearManagers()
    {
        services = null;
        ModuleRefs.Drop(out moduleMgr, out modelDispatcher, out intDispatcher, out ctrlDispatcher,
            out uiCtrlDispatcher, out prefsDispatcher, out gameDispatcher, out netDispatcher);
    }

    public virtual void OnCreate()
    {
    }

    public abstract void OnInit();

    public virtual void OnStartUp()
    {
    }

    public virtual void OnReadData()
    {
    }

    public virtual void OnGameStart()
    {
    }

    public abstract void OnReset();

    public abstract void OnDispose();

    public virtual void AddListener()
    {
    }

    public virtual void RemoveListener()
    {
    }

    public virtual void AddNetListener()
    {
    }

    public virtual void RemoveNetListener()
    {
    }

    public virtual void SaveData()
    {
    }
}
