using TesselCore.Core;

namespace ZizuzirUru.Main;

/// <summary>The global manager of the game data cache; started in registration order with the others, its feature fills it.</summary>
public sealed class GameDataMgr : Singleton<GameDataMgr>
{
}
