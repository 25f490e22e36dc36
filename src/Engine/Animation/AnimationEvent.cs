namespace Engine.Animation;

/// <summary>A call keyed at a time of a clip: a function name and a float for it.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, float FloatParameter);
