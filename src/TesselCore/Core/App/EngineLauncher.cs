/*
 * Runs the launch sequence synchronously inside Init: logging first, then the event system object,
 * then the app information, and last the game's callback. Each step calls the next, so the game's
 * code has already run by the time Init returns. The static Instance points at the launcher that
 * was initialised most recently.
 */
using Engine.Content;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Assets;
using TesselCore.Data;
using TesselCore.Debug;

namespace TesselCore.Core.App;

/// <summary>
/// Prepares logging and the input event system, reads the packaged app information, then calls back into the
/// game exactly once.
/// </summary>
public sealed class EngineLauncher : Behaviour
{
    public const string LogViewerTemplatePath = "Preset/LogViewer/LogViewer";

    public static EngineLauncher? Instance { get; private set; }

    public LogViewer? logViewer;

    public Action? onLaunched;

    public void Init(Action onLaunchedCallback)
    {
        InitAssistSetting();
        LogUtil.LogFormat("[EngineLauncher]{0} Time:{1}", nameof(Init), Time.UnscaledTime);
        Instance = this;
        onLaunched = onLaunchedCallback;
        // Instance and onLaunched must be set before this call, because it ends in InvokeLaunched.
        LaunchEventSystem();
    }

    public void InitAssistSetting()
    {
        LogUtil.EnableLog(DebugSwitches.LogEnabled, obj => JsonUtil.ToJson(obj));
        if (!DebugSwitches.LogViewerEnabled)
        {
            return;
        }

        var template = Resources.Exists<SceneTemplate>(LogViewerTemplatePath) ? Resources.Load<SceneTemplate>(LogViewerTemplatePath) : null;
        // Without a template an empty object is enough, since GetOrAddComponent below supplies the
        // viewer.
        var viewerObject = template != null ? EngineObject.Instantiate(template) : new SceneObject();
        viewerObject.Name = nameof(LogViewer);
        viewerObject.Transform.SetParent(Transform, false);
        viewerObject.SetActive(LogUtil.IsEnableLog);
        logViewer = viewerObject.GetOrAddComponent<LogViewer>();
        logViewer.CircleCount = DebugSwitches.LogViewerCircleCount;
        LogUtil.Log("[EngineLauncher]Init " + viewerObject.Name);
    }

    public void LaunchEventSystem()
    {
        var obj = new SceneObject(FrameRootNames.EngineEventSystemName);
        obj.AddComponent<EngineEventSystem>();
        // The frame's own object is preferred, then the registered frame root; with neither, the
        // object stays without a parent.
        var root = TesselFrame.In(Services)?.SceneObject ?? FrameRootNames.FrameRoot;
        if (root != null)
        {
            obj.Transform.SetParent(root.Transform, false);
        }

        LogUtil.Log("[EngineLauncher]Launcher EngineEventSystem");
        ParseAppInfo();
        InvokeLaunched();
    }

    public void ParseAppInfo()
    {
        AppInfoLoader.Init();
        LogUtil.LogFormat("[EngineLauncher]ParseAppInfo Time:{0}", Time.UnscaledTime);
    }

    public void InvokeLaunched()
    {
        var callback = onLaunched;
        // Cleared before the call, so a callback that re-enters this method cannot run twice, and
        // one that calls Init again does not lose its new callback.
        onLaunched = null;
        callback?.Invoke();
    }

    protected override void OnDestroy()
    {
        // A newer launcher may have taken Instance over; destroying an older one must not clear
        // it.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
