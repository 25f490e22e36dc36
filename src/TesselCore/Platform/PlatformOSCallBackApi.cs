using Engine.Scene;

namespace TesselCore.Platform;

/// <summary>The component through which the platform calls back into the game.</summary>
public sealed class PlatformOSCallBackApi : Behaviour
{
}
