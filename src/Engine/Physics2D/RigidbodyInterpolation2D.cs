namespace Engine.Physics2D;

public enum RigidbodyInterpolation2D
{
    None,

    /// <summary>Between fixed steps the transform is placed between the last two simulated positions.</summary>
    Interpolate,
}
