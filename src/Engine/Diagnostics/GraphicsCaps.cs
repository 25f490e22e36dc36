namespace Engine.Diagnostics;

/// <summary>
/// What the graphics device can do, as the 2-D renderers (the window's and the software one) answer: they draw
/// textured quads, shapes and text only, so the features of a 3-D pipeline answer false.
/// </summary>
public static class GraphicsCaps
{
    private static readonly HashSet<string> Supported = new(StringComparer.Ordinal)
    {
        "Preserve Frame Buffer Alpha", "Graphics UV Starts At Top", "Supports 32bits Index Buffer", "Supports Multisampled Textures",
        "Has Mip Max Level", "Supports Separated Render Targets Blend",
    };

    public static int DeviceId => 0;

    public static string DeviceName => SystemInfo.GraphicsDeviceName;

    public static int DeviceVendorId => 0;

    public static string DeviceVendor { get; set; } = "TesselFrame";

    public static string DeviceType => SystemInfo.GraphicsDeviceType;

    public static string DeviceVersion { get; set; } = "2D 1.0";

    /// <summary>Megabytes of graphics memory; the 2-D renderers share the system's.</summary>
    public static int MemorySize => SystemInfo.SystemMemorySize;

    public static bool MultiThreaded => false;

    /// <summary>The shader model times ten (20: model 2.0).</summary>
    public static int ShaderLevel => 20;

    public static int MaxTextureSize { get; set; } = 8192;

    public static int MaxCubemapSize => 0;

    public static int SupportedRenderTargetCount => 1;

    public static string NpotSupport => "Full";

    public static string CopyTextureSupport => "None";

    public static string ActiveTier => "Tier1";

    public static string ActiveColorGamut => "sRGB";

    /// <summary>Whether the device has the feature a row of the graphics page names ("Supports Instancing").</summary>
    public static bool Supports(string feature) => Supported.Contains(feature);
}
