namespace ZizuzirUru.Gameplay.World;

/// <summary>The base of a game-play entity's components: each knows the key it is held under.</summary>
public abstract class GameComponent
{
    protected GameComponent(ComponentType componentType) => this.componentType = componentType;

#pragma warning disable CA1051, IDE1006 // the field keeps the name the world reads
    public readonly ComponentType componentType;
#pragma warning restore CA1051, IDE1006
}
