/*
 * Shows what GraphicsCaps reports about the device, in a fixed order of rows. Plain properties are
 * written out one by one in DrawRows, while runs of yes-or-no features come from string arrays
 * that DrawFeatures walks through. The arrays are split where a row of another kind has to stand
 * between two features.
 */
using System.Globalization;
using Engine.Diagnostics;

namespace TesselCore.Debug;

/// <summary>The console's page of the graphics device's answers.</summary>
public sealed class GraphicsInformationWindow : InformationWindow
{
    // The rows answered true or false, each by the feature it names.
    private static readonly string[] FeatureRows =
    [
        "Uses Reversed ZBuffer", "Graphics UV Starts At Top", "Min Constant Buffer Offset Alignment", "Has Hidden Surface Removal On GPU",
        "Has Dynamic Uniform Array Indexing In Fragment Shaders", "Has Mip Max Level", "Supports Sparse Textures", "Supports 3D Textures",
        "Supports Shadows", "Supports Raw Shadow Depth Sampling", "Supports Compute Shader", "Supports Instancing", "Supports 2D Array Textures",
        "Supports Motion Vectors", "Supports Cubemap Array Textures", "Supports 3D Render Textures",
    ];

    /// <summary>
    /// Kept apart from FeatureRows because the "Mirror Once" row, which shows a number, is drawn
    /// between them.
    /// </summary>
    private static readonly string[] LaterFeatureRows =
    [
        "Supports Graphics Fence", "Supports Async Compute",
    ];

    /// <summary>
    /// Follows the multisampled textures row, which shows 1 or 0 instead of True or False.
    /// </summary>
    private static readonly string[] LastFeatureRows =
    [
        "Supports Async GPU Readback", "Supports 32bits Index Buffer", "Supports Hardware Quad Topology", "Supports Mip Streaming",
        "Supports Multisample Auto Resolve", "Supports Separated Render Targets Blend", "Supports Set Constant Buffer",
    ];

    protected override string Title => "<b>Graphics Information</b>";

    /// <summary>"Shader Model {level / 10}.{level % 10}".</summary>
    public static string ShaderLevelText(int level) =>
        string.Format(CultureInfo.InvariantCulture, "Shader Model {0}.{1}", level / 10, level % 10);

    protected override void DrawRows()
    {
        DrawItem("Device ID", Text(GraphicsCaps.DeviceId));
        DrawItem("Device Name", GraphicsCaps.DeviceName);
        DrawItem("Device Vendor ID", Text(GraphicsCaps.DeviceVendorId));
        DrawItem("Device Vendor", GraphicsCaps.DeviceVendor);
        DrawItem("Device Type", GraphicsCaps.DeviceType);
        DrawItem("Device Version", GraphicsCaps.DeviceVersion);
        DrawItem("Memory Size", Text(GraphicsCaps.MemorySize) + " MB");
        DrawItem("Multi Threaded", Text(GraphicsCaps.MultiThreaded));
        // The level is a two-digit number split by division and remainder: 45 gives "Shader Model
        // 4.5".
        DrawItem("Shader Level", ShaderLevelText(GraphicsCaps.ShaderLevel));
        DrawItem("Global Maximum LOD", Text(int.MaxValue));
        DrawItem("Global Render Pipeline", string.Empty);
        DrawItem("Active Tier", GraphicsCaps.ActiveTier);
        DrawItem("Active Color Gamut", GraphicsCaps.ActiveColorGamut);
        DrawItem("Preserve Frame Buffer Alpha", Text(GraphicsCaps.Supports("Preserve Frame Buffer Alpha")));
        DrawItem("NPOT Support", GraphicsCaps.NpotSupport);
        DrawItem("Max Texture Size", Text(GraphicsCaps.MaxTextureSize));
        DrawItem("Supported Render Target Count", Text(GraphicsCaps.SupportedRenderTargetCount));
        DrawItem("Copy Texture Support", GraphicsCaps.CopyTextureSupport);
        // Draws only the first feature, so that the cubemap size can follow it; the rest come
        // after. Inserting a new entry at the head of FeatureRows would therefore change which row
        // stands here.
        DrawFeatures(FeatureRows[..1]);
        DrawItem("Max Cubemap Size", Text(GraphicsCaps.MaxCubemapSize));
        DrawFeatures(FeatureRows[1..]);
        DrawItem("Supports Texture Wrap Mirror Once", Text(0));
        DrawFeatures(LaterFeatureRows);
        // Asks the same kind of question as the feature rows but turns the answer into a number.
        DrawItem("Supports Multisampled Textures", Text(GraphicsCaps.Supports("Supports Multisampled Textures") ? 1 : 0));
        DrawFeatures(LastFeatureRows);
    }

    /// <summary>
    /// Each string is both the visible label and the key passed to GraphicsCaps.Supports, so
    /// rewording a label also changes what is asked.
    /// </summary>
    private void DrawFeatures(string[] rows)
    {
        foreach (var row in rows)
        {
            DrawItem(row, Text(GraphicsCaps.Supports(row)));
        }
    }
}
