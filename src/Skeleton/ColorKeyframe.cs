using Engine.Mathematics;

namespace Skeleton;

/// <summary>A slot's colour at a time; colours between two keys are blended.</summary>
public readonly record struct ColorKeyframe(float Time, Color Color);
