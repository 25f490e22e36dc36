namespace Engine.Mathematics;

/// <summary>A key of a curve: a value at a time, with the slopes leaving and entering it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
