using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>
/// The engine's drawing: the backend in use, the cameras' draw lists and the overlays, run once per frame from the
/// host's render hook.
/// </summary>
public static class RenderSystem
{
    private static readonly List<IRenderOverlay> Overlays = new();
    private static IRenderBackend backend = new HeadlessRenderBackend();

    public static IRenderBackend Backend
    {
        get => backend;
        set => backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>When set, what would go to the screen is drawn into this texture instead.</summary>
    public static RenderTexture? ScreenTarget { get; set; }

    /// <summary>Font for text that names none.</summary>
    public static Font DefaultFont { get; set; } = Font.Default;

    /// <summary>Pixel size of the screen target.</summary>
    public static int ScreenWidth => ScreenTarget?.Width ?? backend.ScreenWidth;

    public static int ScreenHeight => ScreenTarget?.Height ?? backend.ScreenHeight;

    public static void AddOverlay(IRenderOverlay overlay)
    {
        if (!Overlays.Contains(overlay))
        {
            Overlays.Add(overlay);
        }
    }

    public static void RemoveOverlay(IRenderOverlay overlay) => Overlays.Remove(overlay);

    /// <summary>Saves the screen as PNG: the screen target when there is one, else the backend's captured frame.</summary>
    public static bool SaveScreenshot(string path)
    {
        if (ScreenTarget != null)
        {
            return ScreenTarget.SaveScreenshot(path);
        }

        byte[]? pixels = backend.CaptureScreen(out int w, out int h);
        if (pixels == null)
        {
            EngineLog.Error($"Screenshot '{path}' could not be taken: no frame was captured");
            return false;
        }

        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllBytes(path, PngCodec.Encode(w, h, pixels));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Error($"Screenshot '{path}' could not be written: {ex.Message}");
            return false;
        }
    }
}
