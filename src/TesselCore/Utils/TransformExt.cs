/*
 * Exposes transform setters as generic extension methods, so a chain keeps the caller's own
 * component type instead of widening it to Component. Each call writes to the component's
 * transform at once, so a chain takes effect from left to right.
 */
using System.Numerics;
using Engine.Scene;

namespace TesselCore.Utils;

/// <summary>Chainable transform changes on any component; each returns the component it was given.</summary>
public static class TransformExt
{
    public static T SetPosition<T>(this T c, Vector3 v) where T : Component { c.Transform.Position = v; return c; }

    public static T SetLocalPosition<T>(this T c, Vector3 v) where T : Component { c.Transform.LocalPosition = v; return c; }

    public static T SetRotation<T>(this T c, Quaternion q) where T : Component { c.Transform.Rotation = q; return c; }

    public static T SetLocalRotation<T>(this T c, Quaternion q) where T : Component { c.Transform.LocalRotation = q; return c; }

    /// <summary>
    /// Writes world position and world rotation as two separate assignments.
    /// </summary>
    public static T SetPositionAndRotation<T>(this T c, Vector3 v, Quaternion q)
        where T : Component
    {
        c.Transform.Position = v;
        c.Transform.Rotation = q;
        return c;
    }

    /// <summary>
    /// Uniform scale: one factor goes to all three axes, so 2 gives (2, 2, 2).
    /// </summary>
    public static T SetLocalScale<T>(this T c, float s) where T : Component { c.Transform.LocalScale = new Vector3(s); return c; }

    public static T SetLocalScale<T>(this T c, Vector3 s) where T : Component { c.Transform.LocalScale = s; return c; }

    /// <summary>
    /// Hands the parent on unchecked, null included, unlike SceneObjectExt.SetParent, which skips a
    /// null or dead parent.
    /// </summary>
    public static T SetParent<T>(this T c, Transform? parent, bool keepWorldPosition) where T : Component { c.Transform.SetParent(parent, keepWorldPosition); return c; }

    public static T SetSiblingIndex<T>(this T c, int index) where T : Component { c.Transform.SetSiblingIndex(index); return c; }

    public static T SetAsFirstSibling<T>(this T c) where T : Component { c.Transform.SetAsFirstSibling(); return c; }

    public static T SetAsLastSibling<T>(this T c) where T : Component { c.Transform.SetAsLastSibling(); return c; }
}
