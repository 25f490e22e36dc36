/*
 * Builds the input event system as soon as the component is created: OnCreated marks the object
 * persistent, then Init instantiates the template or falls back to a default object. The result is
 * parented here, its two components are cached in public fields, and the touch filter is installed
 * for this host.
 */
using Engine.Content;
using Engine.Input;
using Engine.Scene;

namespace TesselCore.Core.App;

/// <summary>Holds the engine's input event system, made from its template under this object.</summary>
public sealed class EngineEventSystem : SingletonMonoSimple<EngineEventSystem>
{
    public const string TemplatePath = "Preset/EngineEventSystem/EngineEventSystem";

    public SceneObject? eventObj;

    public InputEventSystem? eventSystem;

    public StandaloneInputModule? inputModule;

    public void Init()
    {
        // Exists is asked before Load, so a missing template is not requested; null from either
        // route leads to BuildDefault.
        var template = Resources.Exists<SceneTemplate>(TemplatePath) ? Resources.Load<SceneTemplate>(TemplatePath) : null;
        eventObj = template != null ? EngineObject.Instantiate(template) : BuildDefault();
        eventObj.Transform.SetParent(Transform, false);
        eventSystem = eventObj.GetComponentInChildren<InputEventSystem>(true);
        inputModule = eventObj.GetComponentInChildren<StandaloneInputModule>(true);
        UI.Pointer.StageTouchFilter.Install(Services);
        LogUtil.Log("[EngineEventSystem]Init");
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        PersistUtil.DontDestroy(SceneObject);
        Init();
    }

    // Without the packaged template the system still needs its two components.
    private static SceneObject BuildDefault()
    {
        var obj = new SceneObject("EventSystem");
        obj.AddComponent<InputEventSystem>();
        obj.AddComponent<StandaloneInputModule>();
        return obj;
    }
}
