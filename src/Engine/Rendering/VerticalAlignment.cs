namespace Engine.Rendering;

/// <summary>Where a block of text sits vertically against its transform's position.</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
