namespace TesselCore.Core;

/// <summary>The global manager of world-space objects; started in registration order with the others, its feature fills it.</summary>
public sealed class WorldSpaceMgr : Singleton<WorldSpaceMgr>
{
}
