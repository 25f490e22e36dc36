/*
 * Wraps single scene-object changes as extension methods that hand the same reference on, so calls
 * can be chained.
 */
using Engine.Scene;

namespace TesselCore.Utils;

/// <summary>Chainable scene-object changes; each returns the object.</summary>
public static class SceneObjectFluentExt
{
    public static SceneObject Show(this SceneObject obj)
    {
        obj.SetActive(true);
        return obj;
    }

    public static SceneObject SetName(this SceneObject obj, string name)
    {
        obj.Name = name;
        return obj;
    }

    public static SceneObject SetSortingOrder(this SceneObject obj, int order)
    {
        ObjectExt.SetSortingOrder(obj, order);
        return obj;
    }

    /// <summary>
    /// Ends a chain with null, so a caller can clear its variable in one statement: x =
    /// x.DestroyDelayed(2f).
    /// </summary>
    public static SceneObject? DestroyDelayed(this SceneObject obj, float seconds)
    {
        EngineObject.Destroy(obj, seconds);
        return null;
    }
}
