using System.Numerics;

namespace TesselCore.UI;

/// <summary>Open and close tween switches and values shared by every window, and the press effect of buttons.</summary>
public static class UITweenSettings
{
    public static bool OpenTweenEnabled { get; set; } = true;

    public static bool CloseTweenEnabled { get; set; } = true;

    public static Vector2 StartScale { get; set; } = new(0.65f, 0.65f);

    public static float Duration { get; set; } = 0.3f;

    public static float ButtonDownScale { get; set; } = 0.9f;
}
