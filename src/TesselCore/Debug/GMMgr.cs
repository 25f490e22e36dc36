using TesselCore.Core;

namespace TesselCore.Debug;

/// <summary>The global manager of debug commands; started in registration order with the others, its feature fills it.</summary>
public sealed class GMMgr : Singleton<GMMgr>
{
}
