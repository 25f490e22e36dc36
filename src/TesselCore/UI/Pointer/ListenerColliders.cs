using Engine.Physics2D;
using Engine.Physics3D;
using Engine.Scene;

namespace TesselCore.UI.Pointer;

/// <summary>
/// The colliders a pointer listener needs to be found by the raycasters: cached, and added to the object when the
/// cache is empty or the collider was destroyed.
/// </summary>
public sealed class ListenerColliders
{
    private readonly Component owner;
    private BoxCollider2D? box2D;
    private BoxCollider? box3D;

    public ListenerColliders(Component owner)
    {
        this.owner = owner;
    }

    public BoxCollider2D? Cached2D => box2D;

    public BoxCollider? Cached3D => box3D;

    public BoxCollider2D Get2D()
    {
        if (box2D is not { IsAlive: true })
        {
            box2D = owner.SceneObject.GetOrAddComponent<BoxCollider2D>();
        }

        return box2D;
    }

    public BoxCollider Get3D()
    {
        if (box3D is not { IsAlive: true })
        {
            box3D = owner.SceneObject.GetOrAddComponent<BoxCollider>();
        }

        return box3D;
    }

    /// <summary>The listener of kind <typeparamref name="T"/> on the object, after adding a 2-D box when asked and missing.</summary>
    public static T GetForm2D<T>(SceneObject obj, bool addCollider)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (addCollider && obj.GetComponent<BoxCollider2D>() is null)
        {
            obj.AddComponent<BoxCollider2D>();
        }

        return obj.GetOrAddComponent<T>();
    }

    public static T GetForm3D<T>(SceneObject obj, bool addCollider)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (addCollider && obj.GetComponent<BoxCollider>() is null)
        {
            obj.AddComponent<BoxCollider>();
        }

        return obj.GetOrAddComponent<T>();
    }

    /// <summary>Destroys the component of kind <typeparamref name="T"/> on the object, when it has one.</summary>
    public static void Remove<T>(SceneObject? obj)
        where T : Component
    {
        if (obj?.GetComponent<T>() is { } c)
        {
            EngineObject.Destroy(c);
        }
    }
}
