/*
 * Sets the look of window opening and button presses; the const values are compiled into their
 * callers, so changing one means rebuilding those too.
 */
using System.Numerics;

namespace TesselCore.Utils;

/// <summary>Window open and close animation settings.</summary>
public static class UIAnimConst
{
    public const bool CloseAnimEnabled = true;
    public const bool OpenAnimEnabled = true;
    public const float OpenAnimDuration = 0.3f;
    public const float ButtonPressScale = 0.9f;

    public static readonly Vector2 OpenAnimStartScale = new(0.65f, 0.65f);
}
