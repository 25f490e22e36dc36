namespace TesselCore.Core;

/// <summary>The global manager of screenshots; started in registration order with the others, its feature fills it.</summary>
public sealed class ScreenshotMgr : Singleton<ScreenshotMgr>
{
}
