using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Copies of the finished screen and of render targets, read back from the device.</summary>
internal sealed unsafe class ScreenCapture(DeviceTextures textures)
{
    private byte[]? capture;
    private int captureWidth;
    private int captureHeight;

    /// <summary>Set when the next finished frame is to be kept.</summary>
    public bool Requested { get; set; }

    public void ReadPixels(RenderTexture target, Span<byte> rgba)
    {
        RenderTexture2D rt = textures.TargetOf(target);
        Image image = Rl.LoadImageFromTexture(rt.Texture);
        try
        {
            Rl.ImageFlipVertical(ref image);
            CopyImage(image, rgba);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }


    public byte[]? CaptureScreen(out int width, out int height)
    {
        width = captureWidth;
        height = captureHeight;
        return capture;
    }

    public void CaptureBackBuffer()
    {
        Image image = Rl.LoadImageFromScreen();
        try
        {
            captureWidth = image.Width;
            captureHeight = image.Height;
            // A run without a frame count copies every frame; the buffer is kept while the size stays.
            int bytes = image.Width * image.Height * 4;
            if (capture == null || capture.Length != bytes)
            {
                capture = new byte[bytes];
            }

            CopyImage(image, capture);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private static void CopyImage(Image image, Span<byte> rgba)
    {
        Raylib_cs.Color* colors = Rl.LoadImageColors(image);
        try
        {
            int count = Math.Min(image.Width * image.Height, rgba.Length / 4);
            new ReadOnlySpan<byte>(colors, count * 4).CopyTo(rgba);
        }
        finally
        {
            Rl.UnloadImageColors(colors);
        }
    }
}
