using TesselCore.Core;

namespace TesselCore.Debug;

/// <summary>The global manager of debug tools; started in registration order with the others, its feature fills it.</summary>
public sealed class AssistDebugMgr : Singleton<AssistDebugMgr>
{
}
