/*
 * Keeps each entity's components in a dictionary keyed by the component's own Type, which is fixed
 * at construction. An entity is also tied for life to one world, which subclasses reach through a
 * protected property. Destroy is an empty hook here, and removing a component only drops the
 * reference.
 */
using TesselCore.Core;

namespace ZizuzirUru.Gameplay.World;

public enum EntityType
{
    None,
    IceEny = 1,
    StaticEny = 2,
    PaperEny,
}

public enum ComponentType
{
    Ice = 0,
    AutoMoney = 1,
}

/// <summary>A piece of game-play state, held by an entity under its type.</summary>
public abstract class GameComponent
{
    protected GameComponent(ComponentType type) => Type = type;

    public ComponentType Type { get; }
}

/// <summary>A thing of the game-play world; holds at most one component of each type.</summary>
public abstract class GameEntity
{
    private readonly Dictionary<ComponentType, GameComponent> components = new();

    protected GameEntity(GpWorld world, EntityType type)
    {
        this.world = world;
        EntityType = type;
    }

    protected GpWorld world { get; }

    public EntityType EntityType { get; }

    /// <summary>
    /// The first component of a type wins: a second one is logged and refused, so replacing one
    /// needs RemoveComponent first.
    /// </summary>
    public bool AddComponent(GameComponent? component)
    {
        if (component is null)
        {
            return false;
        }

        if (!components.TryAdd(component.Type, component))
        {
            LogUtil.LogWarning("[Entity] Entity is Exists Component:" + component.Type);
            return false;
        }

        return true;
    }

    public bool RemoveComponent(ComponentType type) => components.Remove(type);

    public GameComponent? GetComponent(ComponentType type) => components.GetValueOrDefault(type);

    public virtual void Destroy()
    {
    }
}
