using TesselCore.Core;

namespace ZizuzirUru.Gameplay;

/// <summary>The global manager of game play; started in registration order with the others, its feature fills it.</summary>
public sealed class GpMgr : Singleton<GpMgr>
{
}
