using Engine.Content;
using Engine.Host;
using Engine.Rendering;
using Engine.Routines;
using TesselCore.Core;

namespace TesselCore.Debug;

/// <summary>Captures the screen to "Screenshot.png" in the user data folder at the end of the frame.</summary>
public sealed class ScreenshotMgr : BaseMonoMgr<ScreenshotMgr>
{
    public string fileName = "Screenshot.png";
    public int x;
    public int y;
    public int width = ScreenInfo.DesignWidth;
    public int height = ScreenInfo.DesignHeight;

    /// <summary>Where both captures write: the file name inside the user data folder (never outside it).</summary>
    public string? ScreenshotPath => ContentPath.Resolve(Application.PersistentDataPath, fileName);

    /// <summary>At the end of the frame, the whole screen.</summary>
    public void CaptureScreenshot() => StartRoutine(AtEndOfFrame(false));

    /// <summary>At the end of the frame, the rectangle (x, y, width, height) of the screen from its top-left.</summary>
    public void CustomCaptureScreenshot() => StartRoutine(AtEndOfFrame(true));

    /// <summary>Writes the capture now; false when the screen cannot be read or the name would leave the folder.</summary>
    public bool WriteNow(bool custom)
    {
        var path = ScreenshotPath;
        if (path is null)
        {
            LogUtil.LogError("[ScreenshotMgr]refused the file name " + fileName);
            return false;
        }

        if (!custom)
        {
            return RenderSystem.SaveScreenshot(path);
        }

        if (!RenderSystem.TryReadScreen(out var pixels, out int sw, out int sh))
        {
            return false;
        }

        var cut = CutRgb(pixels, sw, sh, x, y, width, height);
        return RenderTexture.WritePng(path, width, height, cut);
    }

    /// <summary>The rectangle as RGB24 turned back to RGBA with full alpha (outside the screen is black).</summary>
    public static byte[] CutRgb(byte[] rgba, int sw, int sh, int x, int y, int w, int h)
    {
        var rgb = new byte[w * h * 3];
        for (int row = 0; row < h; row++)
        {
            int sy = y + row;
            for (int col = 0; col < w; col++)
            {
                int sx = x + col;
                if (sx < 0 || sy < 0 || sx >= sw || sy >= sh)
                {
                    continue;
                }

                int s = ((sy * sw) + sx) * 4, d = ((row * w) + col) * 3;
                rgb[d] = rgba[s];
                rgb[d + 1] = rgba[s + 1];
                rgb[d + 2] = rgba[s + 2];
            }
        }

        var result = new byte[w * h * 4];
        for (int i = 0, j = 0; i < rgb.Length; i += 3, j += 4)
        {
            result[j] = rgb[i];
            result[j + 1] = rgb[i + 1];
            result[j + 2] = rgb[i + 2];
            result[j + 3] = 255;
        }

        return result;
    }

    private System.Collections.IEnumerator AtEndOfFrame(bool custom)
    {
        yield return new WaitForEndOfFrame();
        WriteNow(custom);
    }
}
