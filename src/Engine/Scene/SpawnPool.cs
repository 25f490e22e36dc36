using Engine.Content;

namespace Engine.Scene;

/// <summary>
/// Keeps copies of one template or original for objects spawned in bursts: <see cref="Get"/> hands out an idle copy
/// (made when none is idle), <see cref="Release"/> takes it back inactive under the pool's holder, so a burst that
/// comes back costs no new objects and no destroys.
/// </summary>
public sealed class SpawnPool
{
    private readonly Stack<SceneObject> idle = new();
    private readonly HashSet<SceneObject> handedOut = new();
    private readonly Func<Transform?, SceneObject> make;
    private readonly SceneObject holder;

    public SpawnPool(SceneTemplate template, string name = "[Pool]")
        : this(parent => EngineObject.Instantiate(template ?? throw new ArgumentNullException(nameof(template)), parent), name)
    {
    }

    public SpawnPool(SceneObject original, string name = "[Pool]")
        : this(parent => EngineObject.Instantiate(original ?? throw new ArgumentNullException(nameof(original)), parent, false), name)
    {
    }

    private SpawnPool(Func<Transform?, SceneObject> make, string name)
    {
        this.make = make;
        holder = new SceneObject(name);
        holder.SetActive(false);
    }

    public int IdleCount => idle.Count;

    public int InUseCount => handedOut.Count;

    /// <summary>An active copy under <paramref name="parent"/> (local placement of the copy kept).</summary>
    public SceneObject Get(Transform? parent = null)
    {
        while (idle.Count > 0)
        {
            var o = idle.Pop();
            if (o.IsAlive)
            {
                o.Transform.SetParent(parent, false);
                o.SetActive(true);
                handedOut.Add(o);
                return o;
            }
        }

        var made = make(parent);
        made.SetActive(true);
        handedOut.Add(made);
        return made;
    }

    /// <summary>Takes back a copy this pool handed out; anything else is left alone and false.</summary>
    public bool Release(SceneObject obj)
    {
        if (obj is null || !handedOut.Remove(obj) || !obj.IsAlive)
        {
            return false;
        }

        obj.SetActive(false);
        obj.Transform.SetParent(holder.Transform, false);
        idle.Push(obj);
        return true;
    }

    /// <summary>Destroys the idle copies and the holder; copies still handed out stay with their users.</summary>
    public void Clear()
    {
        idle.Clear();
        EngineObject.Destroy(holder);
    }
}
