using System.Numerics;
using Engine.Mathematics;

namespace Engine.Particles;

/// <summary>One live particle: where it is, where it goes, how long it has left, its size and colour.</summary>
public struct Particle
{
    public Vector3 Position { get; set; }

    public Vector3 Velocity { get; set; }

    public float StartLifetime { get; set; }

    public float RemainingLifetime { get; set; }

    public float StartSize { get; set; }

    public Color StartColor { get; set; }

    public float Rotation { get; set; }

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Age01 => StartLifetime <= 0 ? 1f : 1f - (RemainingLifetime / StartLifetime);
}
