using System.Numerics;
using Engine.Content;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A flat quad mesh of <see cref="Size"/> world units on its transform, drawn in its colour, or in the colour its
/// property block gives "_FillColor" when one is set; light-map index and property block are kept per renderer.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private static readonly int FillColorId = PropertyIds.ToId("_FillColor");
    public Vector2 Size { get; set; } = Vector2.One;

    public int LightmapIndex { get; set; } = -1;

    public override Rect GetWorldBounds() => BoundsOf(Size, new Vector2(0.5f, 0.5f));

    public override void Render(IRenderBackend backend, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(camera);
        var block = PropertyBlock;
        var color = block is not null && block.HasColor(FillColorId) ? block.GetColor(FillColorId) : Color;
        Vector3 scale = Transform.LossyScale;
        float ppu = camera.PixelsPerUnit;
        float w = Size.X * MathF.Abs(scale.X) * ppu, h = Size.Y * MathF.Abs(scale.Y) * ppu;
        Vector2 c = camera.WorldToTargetPixel(Transform.Position);
        backend.DrawRectangle(new Rect(c.X, c.Y, w, h), new Vector2(w / 2, h / 2), ScreenRotation(), color, true, 0);
    }
}
