using System.Numerics;

namespace Engine.Physics2D;

/// <summary>Turns a screen point (pixels, origin bottom-left) into a world point; a camera provides it.</summary>
public interface IScreenToWorld
{
    Vector3 ScreenToWorldPoint(Vector3 screenPoint);
}
