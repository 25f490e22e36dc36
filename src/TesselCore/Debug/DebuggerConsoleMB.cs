using System.Globalization;
using Engine.Scene;

namespace TesselCore.Debug;

/// <summary>
/// The in-game debug console's host: ten memory windows (every engine object, then textures, meshes, materials,
/// shaders, animation clips, audio clips, fonts, text assets and data assets), one drawn while shown.
/// </summary>
public sealed class DebuggerConsoleMB : Behaviour
{
    private static readonly string[] Units = ["KB", "MB", "GB", "TB", "PB", "EB"];

    private readonly List<RuntimeMemoryInformationWindow> windows =
    [
        RuntimeMemoryInformationWindow.ForKind("Object"),
        RuntimeMemoryInformationWindow.ForKind("Texture"),
        RuntimeMemoryInformationWindow.ForKind("Mesh"),
        RuntimeMemoryInformationWindow.ForKind("Material"),
        RuntimeMemoryInformationWindow.ForKind("Shader"),
        RuntimeMemoryInformationWindow.ForKind("AnimationClip"),
        RuntimeMemoryInformationWindow.ForKind("AudioClip"),
        RuntimeMemoryInformationWindow.ForKind("Font"),
        RuntimeMemoryInformationWindow.ForKind("TextAsset"),
        RuntimeMemoryInformationWindow.ForKind("DataObject"),
    ];

    public IReadOnlyList<RuntimeMemoryInformationWindow> Windows => windows;

    /// <summary>The memory window drawn now; -1 for none.</summary>
    public int ShownWindow { get; set; } = -1;

    /// <summary>"{0} Bytes" below 1024, else the largest fitting unit (steps of 1024) with two decimals.</summary>
    public static string GetByteLengthString(long bytes)
    {
        if (bytes < 1024)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0} Bytes", bytes);
        }

        double value = bytes;
        int unit = -1;
        while (value >= 1024 && unit < Units.Length - 1)
        {
            value /= 1024;
            unit++;
        }

        return string.Format(CultureInfo.InvariantCulture, "{0:F2} {1}", value, Units[unit]);
    }

    protected override void OnGUI()
    {
        if (ShownWindow >= 0 && ShownWindow < windows.Count)
        {
            windows[ShownWindow].Draw(20, 60, Engine.Host.Screen.Width - 40);
        }
    }
}
