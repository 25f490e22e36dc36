using TesselCore.Core;

namespace TesselCore.Debug;

/// <summary>The global manager of log capture; started in registration order with the others, its feature fills it.</summary>
public sealed class ConsoleMgr : Singleton<ConsoleMgr>
{
}
