/*
 * Turns engine callbacks into framework messages and owns the framework's teardown and restart.
 * Update, focus, pause and quit callbacks forward to public methods, which record the state and
 * then dispatch. Enable creates the singleton holder object, and Restart runs a coroutine that
 * clears the scene objects, disposes the framework and calls Enable again. The application and
 * holder objects are published through static FrameRootNames fields, while the quit flag is static
 * and so shared by the whole process.
 */
using System.Collections;
using Engine.Host;
using Engine.Input;
using Engine.Scene;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.UI;
using TesselCore.Utils;
using TesselCore.Utils.Invoke;

namespace TesselCore.Core.App;

/// <summary>
/// The framework's application object on "[Application]": start-up entry points, restart in place, and the
/// translation of focus, pause, quit and the phone's Home and Back keys into framework messages.
/// </summary>
public class TCApplication : Behaviour
{
    // Top-level objects the restart keeps: the framework's own roots and the two libraries' roots.
    private static readonly HashSet<string> KeptRoots = new(StringComparer.Ordinal)
    {
        FrameRootNames.LauncherName,
        FrameRootNames.EngineEventSystemName,
        FrameRootNames.ApplicationName,
        FrameRootNames.EngineSingletonName,
        Tween.TweenManager.RootName,
        DelayedInvoker.RootName,
    };

    /// <summary>
    /// Scratch list reused by each restart; it is emptied after use so it does not keep destroyed
    /// objects referenced.
    /// </summary>
    private readonly List<SceneObject> activeObjects = new();

    public static bool IsAppQuit { get; private set; }

    public bool IsRestart { get; private set; }

    public int RestartCount { get; private set; }

    public bool IsAppFocus { get; private set; }

    public bool IsAppPause { get; private set; }

    public long LastFocusFlaseTime { get; private set; }

    /// <summary>The product word written in the start-up lines; the game fills the app configuration.</summary>
    protected virtual string ProductWord => FrameAppConfig.ProductWord ?? string.Empty;

    public virtual void Init()
    {
        LogUtil.Log("[Application]Init " + ProductWord);
        // Focus is assumed until the engine reports a change.
        IsAppFocus = true;
    }

    public virtual void Enable()
    {
        LogUtil.Log("[Application]Enable " + ProductWord);
        InitRoots();
    }

    public virtual void Restart()
    {
        LogUtil.Log("[Application]Restart");
        IsRestart = true;
        RestartCount++;
        // The work is spread over frames, so Restart returns before the framework has been torn
        // down.
        StartRoutine(RestartRoutine());
    }

    public virtual void Quit() => Application.Quit();

    public virtual void OnClickAppHome()
    {
        AppMsgDispatcher.In(Services).Dispatch(AppMsg.ClickAppHome, null);
        LogUtil.Log("[Application]OnClickAppHome");
    }

    public virtual void OnClickAppEscape()
    {
        AppMsgDispatcher.In(Services).Dispatch(AppMsg.ClickAppEscape, null);
        LogUtil.Log("[Application]OnClickAppEscape");
    }

    public void OnFocusChanged(bool focus)
    {
        LogUtil.Log("[Application]" + nameof(OnFocusChanged) + ": " + (focus ? "True" : "False"));
        // The state is stored before dispatching, so handlers that read IsAppFocus see the new
        // value. Gaining focus goes through the main-thread dispatcher, losing it through the app
        // dispatcher.
        IsAppFocus = focus;
        if (focus)
        {
            MainThreadDispatcher.In(Services)?.Dispatch(MainThreadMsg.AppFocusGained, true);
        }
        else
        {
            // Server time is taken before the message goes out, so handlers of AppFocusLost can
            // already read it.
            LastFocusFlaseTime = TimeMgr.In(Services).GetServerTimestamp();
            AppMsgDispatcher.In(Services).Dispatch(AppMsg.AppFocusLost, false);
        }
    }

    public void OnPauseChanged(bool pause)
    {
        LogUtil.Log("[Application]" + nameof(OnPauseChanged) + ": " + (pause ? "True" : "False"));
        IsAppPause = pause;
        if (pause)
        {
            // The payload is the pause flag itself: true for AppPause, false for AppResume.
            AppMsgDispatcher.In(Services).Dispatch(AppMsg.AppPause, true);
        }
        else
        {
            MainThreadDispatcher.In(Services)?.Dispatch(MainThreadMsg.AppResume, false);
        }
    }

    public void OnQuitting()
    {
        LogUtil.Log("[Application]" + nameof(OnQuitting));
        // Set first, so AppQuit handlers and the teardown code can tell that the process is
        // ending. The message goes out while windows, modules and managers are still up.
        IsAppQuit = true;
        AppMsgDispatcher.In(Services).Dispatch(AppMsg.AppQuit, null);
        DisposeFramework(Services);
    }

    /// <summary>
    /// Home and Back are polled on Android only; on other platforms this returns at once. The
    /// checks are independent, so both messages can go out in one frame.
    /// </summary>
    public void PollKeys()
    {
        if (Application.Platform != RuntimePlatform.Android)
        {
            return;
        }

        if (Input.GetKeyDown(KeyCode.Home))
        {
            OnClickAppHome();
        }

        if (Input.GetKeyDown(KeyCode.Escape))
        {
            OnClickAppEscape();
        }
    }

    /// <summary>Tears the framework down: windows, modules, managers, then the manager list itself.</summary>
    public static void DisposeFramework() => DisposeFramework(HostContext.Current);

    /// <summary>Tears down the framework of <paramref name="context"/>'s host.</summary>
    public static void DisposeFramework(HostContext context)
    {
        // ExistingIn is used so that teardown does not create a window or module manager just to
        // dispose it. The order matters: windows and modules go while the managers they may use
        // are still alive.
        UIMgr.ExistingIn(context)?.DisposeAllUI();
        ModuleMgr.ExistingIn(context)?.DisposeAll();
        var global = GlobalMgr.In(context);
        global.DisposeAll();
        global.Dispose();
    }

    /// <summary>Clears the process-wide quit flag; only a fresh engine run (tests, a new host) may call it.</summary>
    public static void ResetQuitFlag() => IsAppQuit = false;

    protected void InitRoots()
    {
        FrameRootNames.Application = SceneObject;
        // Runs at start and again after each restart, when the previous holder has been destroyed,
        // so the static reference must be replaced with the new object.
        var holder = new SceneObject(FrameRootNames.EngineSingletonName);
        FrameRootNames.EngineSingleton = holder;
        SceneObjectExt.SetParentObject(holder, FrameRootNames.FrameRoot, false);
    }

    protected override void Update() => PollKeys();

    protected override void OnApplicationFocus(bool hasFocus) => OnFocusChanged(hasFocus);

    protected override void OnApplicationPause(bool paused) => OnPauseChanged(paused);

    protected override void OnApplicationQuit() => OnQuitting();

    /// <summary>
    /// Tweens are killed first so that none keeps driving an object about to be destroyed. The
    /// frame waits separate object destruction, framework disposal and the rebuild. The singleton
    /// holder is a kept root, so it outlives the first step and goes only after its managers are
    /// disposed. Enable is virtual, so a subclass's start-up code runs again, but Init does not.
    /// </summary>
    private IEnumerator RestartRoutine()
    {
        Tween.TweenManager.KillAll(false);
        DestroyRootObjects();
        yield return YieldCache.endOfFrame;

        DisposeFramework(Services);
        ObjectExt.SafeDestroy(FrameRootNames.EngineSingleton);
        yield return YieldCache.endOfFrame;

        Enable();
    }

    private void DestroyRootObjects()
    {
        var frameRoot = FrameRootNames.FrameRoot;
        SceneObject.GetActiveObjects(activeObjects);
        for (var i = 0; i < activeObjects.Count; i++)
        {
            var obj = activeObjects[i];
            // The frame root itself stays, and entries that no longer exist by the time the loop
            // reaches them are skipped.
            if (ReferenceEquals(obj, frameRoot) || !EngineObject.Exists(obj))
            {
                continue;
            }

            // Climbs to the topmost ancestor, stopping just below the frame root. For
            // frameRoot/A/B, the object B ends at A, so A's name decides whether B is kept.
            var top = obj.Transform;
            while (top.Parent != null && !ReferenceEquals(top.Parent.SceneObject, frameRoot))
            {
                top = top.Parent;
            }

            if (!KeptRoots.Contains(top.SceneObject.Name))
            {
                ObjectExt.SafeDestroy(obj);
            }
        }

        activeObjects.Clear();
    }
}
