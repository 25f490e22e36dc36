namespace Engine.Physics2D;

public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, velocity and contacts.</summary>
    Dynamic,

    /// <summary>Moved by its velocity only; nothing pushes it.</summary>
    Kinematic,

    /// <summary>Never moves.</summary>
    Static,
}
