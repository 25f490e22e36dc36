using System.Collections;
using Engine.Diagnostics;
using Engine.Routines;

namespace Engine.Scene;

/// <summary>
/// A component with an enabled flag and per-frame hooks. On an active object: Awake, then OnEnable when added;
/// Start before its first FixedUpdate or Update; OnDisable when disabled or deactivated; OnDestroy last.
/// Routines started here stop when it is disabled or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private bool _disabling;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (Destroyed || !Awoken || !SceneObject.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                DoEnable();
            }
            else
            {
                DoDisable();
            }
        }
    }

    /// <summary>Enabled, alive and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && IsEnabledInScene;

    internal bool IsEnabledInScene { get; private set; }

    /// <summary>Routines may run from Awake on: enabled, alive, on an active object, not being disabled.</summary>
    internal bool CanRunRoutines => _enabled && !Destroyed && Awoken && SceneObject.ActiveInHierarchy
        && (IsEnabledInScene || !_disabling);

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    internal int RoutineCount { get; set; }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnGUI()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>
    /// Starts a routine: it runs at once up to its first yield, then resumes as its yields allow.
    /// On a behaviour that is not active and enabled nothing runs and an already finished routine is returned.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return CanStartRoutine() ? World.Current.Routines.Start(this, routine) : Routine.Finished(this);
    }

    /// <summary>
    /// As <see cref="StartRoutine"/> for a routine whose handle nobody needs (so it can be neither waited for nor
    /// stopped by handle): the engine reuses its bookkeeping, so routines started all through play cost nothing.
    /// </summary>
    public void RunRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (CanStartRoutine())
        {
            World.Current.Routines.StartDetached(this, routine);
        }
    }

    private bool CanStartRoutine()
    {
        if (CanRunRoutines)
        {
            return true;
        }

        EngineLog.Error("Routine not started: the behaviour " + GetType().Name + " on '" + Name
            + "' is not active and enabled");
        return false;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
        {
            routine.Stop();
        }
    }

    /// <summary>Stops the routine started on this behaviour from <paramref name="routine"/>.</summary>
    public void StopRoutine(IEnumerator? routine)
    {
        if (routine is not null && RoutineCount > 0)
        {
            World.Current.Routines.Stop(this, routine);
        }
    }

    public void StopAllRoutines()
    {
        if (RoutineCount > 0)
        {
            World.Current.Routines.StopAll(this);
        }
    }

    internal override void OnHierarchyActivated()
    {
        if (!Awoken)
        {
            Awoken = true;
            World.Current.Register(this);
            try
            {
                Awake();
            }
            catch (Exception e)
            {
                World.Report(e);
            }
        }

        if (_enabled && !IsEnabledInScene && !Destroyed && SceneObject.ActiveInHierarchy)
        {
            DoEnable();
        }
    }

    internal override void OnHierarchyDeactivated()
    {
        if (IsEnabledInScene)
        {
            DoDisable();
        }
    }

    internal override void DestroyAsPartOfObject()
    {
        if (Destroyed)
        {
            return;
        }

        if (IsEnabledInScene)
        {
            DoDisable();
        }

        Destroyed = true;
        if (Awoken)
        {
            World.Current.Unregister(this);
            try
            {
                OnDestroy();
            }
            catch (Exception e)
            {
                World.Report(e);
            }
        }

        StopAllRoutines();
    }

    private void DoEnable()
    {
        IsEnabledInScene = true;
        try
        {
            OnEnable();
        }
        catch (Exception e)
        {
            World.Report(e);
        }

        if (!Started && !StartQueued && IsEnabledInScene)
        {
            StartQueued = true;
            World.Current.StartQueue.Add(this);
        }
    }

    private void DoDisable()
    {
        IsEnabledInScene = false;
        _disabling = true;
        StopAllRoutines();
        try
        {
            OnDisable();
        }
        catch (Exception e)
        {
            World.Report(e);
        }
        finally
        {
            _disabling = false;
        }
    }

    internal void InvokeStart()
    {
        try
        {
            Start();
        }
        catch (Exception e)
        {
            World.Report(e);
        }
    }

    internal void InvokeFixedUpdate()
    {
        try
        {
            FixedUpdate();
        }
        catch (Exception e)
        {
            World.Report(e);
        }
    }

    internal void InvokeUpdate()
    {
        try
        {
            Update();
        }
        catch (Exception e)
        {
            World.Report(e);
        }
    }

    internal void InvokeLateUpdate()
    {
        try
        {
            LateUpdate();
        }
        catch (Exception e)
        {
            World.Report(e);
        }
    }

    internal void InvokeOnGUI()
    {
        try
        {
            OnGUI();
        }
        catch (Exception e)
        {
            World.Report(e);
        }
    }

    internal void InvokeFocus(bool focus)
    {
        try
        {
            OnApplicationFocus(focus);
        }
        catch (Exception e)
        {
            World.Report(e);
        }
    }

    internal void InvokePause(bool paused)
    {
        try
        {
            OnApplicationPause(paused);
        }
        catch (Exception e)
        {
            World.Report(e);
        }
    }

    internal void InvokeQuit()
    {
        try
        {
            OnApplicationQuit();
        }
        catch (Exception e)
        {
            World.Report(e);
        }
    }
}
