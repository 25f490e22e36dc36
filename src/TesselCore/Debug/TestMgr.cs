using TesselCore.Core;

namespace TesselCore.Debug;

/// <summary>The global manager of framework test hooks; started in registration order with the others, its feature fills it.</summary>
public sealed class TestMgr : Singleton<TestMgr>
{
}
