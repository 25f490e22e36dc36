namespace TesselCore.Core;

/// <summary>Static engine-side settings of the build.</summary>
public static class EngineSettings
{
    /// <summary>Ctrl and UICtrl names kept closed by the module registry; empty as built.</summary>
#pragma warning disable CA2211, IDE1006 // a settings static that the build fills
    public static List<string> closedModules = new();
#pragma warning restore CA2211, IDE1006
}
