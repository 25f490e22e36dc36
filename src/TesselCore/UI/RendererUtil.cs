/*
 * Compares the current state with the wanted one before writing, so repeating a call with the same
 * value skips the engine's setter.
 */
using Engine.Scene;

namespace TesselCore.UI;

/// <summary>Switches on engine components and objects that change only when they differ.</summary>
public static class RendererUtil
{
    public static void SetEnabled(Behaviour component, bool enabled)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Enabled != enabled)
        {
            component.Enabled = enabled;
        }
    }

    public static void SetActive(SceneObject obj, bool active)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.ActiveSelf != active)
        {
            obj.SetActive(active);
        }
    }

    /// <summary>
    /// A null object gives false instead of throwing, since null == true is false.
    /// </summary>
    public static bool CompareTag(SceneObject obj, string tag) => obj?.CompareTag(tag) == true;
}
