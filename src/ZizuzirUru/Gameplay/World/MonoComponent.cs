using TesselCore.Core.Ecs;

namespace ZizuzirUru.Gameplay.World;

/// <summary>The game-play side's scene component base.</summary>
public class MonoComponent : BaseMonoComponent
{
}
