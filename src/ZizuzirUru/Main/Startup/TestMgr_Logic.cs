using TesselCore.Core;

namespace ZizuzirUru.Main.Startup;

/// <summary>The global manager of game test hooks; started in registration order with the others, its feature fills it.</summary>
public sealed class TestMgr_Logic : Singleton<TestMgr_Logic>
{
}
