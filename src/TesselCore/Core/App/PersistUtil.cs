/*
 * Passes a scene object, or the object owning a given component, to the engine's
 * DontDestroyOnLoad; EngineEventSystem uses it at creation.
 */
using Engine.Scene;

namespace TesselCore.Core.App;

/// <summary>Marks objects to survive scene loads.</summary>
public static class PersistUtil
{
    public static void DontDestroy(SceneObject obj) => EngineObject.DontDestroyOnLoad(obj);

    public static void DontDestroyComponent(Component component) => EngineObject.DontDestroyOnLoad(component.SceneObject);
}
