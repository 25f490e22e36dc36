namespace Engine.Rendering;

/// <summary>Where text sits horizontally against its transform's position.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
