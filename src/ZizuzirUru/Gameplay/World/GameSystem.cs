using Engine.Host;

namespace ZizuzirUru.Gameplay.World;

/// <summary>A per-frame system of the game-play world; the world fans start, update and dispose out in insertion order.</summary>
public abstract class GameSystem
{
    protected GameSystem(GpWorld world) => this.world = world;

    public GpWorld world { get; }

    /// <summary>The single instances of the world's host: the dispatchers and managers a system talks to.</summary>
    protected HostContext Services => world.Context;

    public bool IsDisposed { get; private set; }

    public virtual void Init()
    {
    }

    public virtual void Start()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void Dispose() => IsDisposed = true;
}
