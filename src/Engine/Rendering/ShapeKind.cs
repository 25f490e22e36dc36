namespace Engine.Rendering;

public enum ShapeKind
{
    Rectangle,
    RoundedRectangle,

    /// <summary>An ellipse filling <see cref="ShapeRenderer.Size"/>; a circle when the size is square.</summary>
    Ellipse,

    /// <summary>From <see cref="ShapeRenderer.LineStart"/> to <see cref="ShapeRenderer.LineEnd"/> in local space.</summary>
    Line,
}
