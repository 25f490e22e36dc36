using Engine.Rendering;

namespace TesselCore.Utils;

public static class GraphicUtil
{
    /// <summary>Keeps the graphic's colour and sets its alpha.</summary>
    public static void SetAlpha(Graphic graphic, float alpha)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        var c = graphic.Color;
        graphic.Color = new Engine.Mathematics.Color(c.R, c.G, c.B, alpha);
    }
}
