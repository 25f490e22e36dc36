namespace Engine.Rendering;

/// <summary>An engine UI image: a graphic that may show a sprite.</summary>
public sealed class ImageGraphic : Graphic
{
    public Sprite? Sprite { get; set; }
}
