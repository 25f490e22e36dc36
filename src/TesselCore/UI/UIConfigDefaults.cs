/*
 * Keeps the process-wide mask colour that a new UIConfig starts with.
 */
using Engine.Mathematics;

namespace TesselCore.UI;

public static class UIConfigDefaults
{
    public static Color MaskColor { get; set; } = new(0f, 0f, 0f, 0.65f);
}
