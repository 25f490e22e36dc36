using System.Numerics;

namespace Engine.Physics2D;

/// <summary>What a ray met; a miss has no collider and converts to false.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
