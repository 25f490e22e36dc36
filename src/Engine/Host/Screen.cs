using Engine.Mathematics;

namespace Engine.Host;

/// <summary>Size of the screen (the window on a desktop) in pixels, as of the start of this frame.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 720;

    public static int Height { get; private set; } = 1280;

    public static float Dpi { get; private set; } = 96f;

    public static Rect SafeArea { get; private set; } = new(0, 0, 720, 1280);

    /// <summary>Raised with the new width and height when the size changes.</summary>
    public static event Action<int, int>? Resized;

    internal static void Update(IHostBackend backend)
    {
        Dpi = backend.Dpi;
        SafeArea = backend.SafeArea;
        if (backend.Width == Width && backend.Height == Height)
        {
            return;
        }

        Width = backend.Width;
        Height = backend.Height;
        Resized?.Invoke(Width, Height);
    }

    internal static void Reset(IHostBackend backend)
    {
        Width = backend.Width;
        Height = backend.Height;
        Dpi = backend.Dpi;
        SafeArea = backend.SafeArea;
    }
}
