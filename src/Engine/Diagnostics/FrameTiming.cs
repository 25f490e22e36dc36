namespace Engine.Diagnostics;

/// <summary>How long one frame took: the whole frame on the processor, and the drawing part (milliseconds).</summary>
public readonly record struct FrameTiming(double CpuFrameTime, double GpuFrameTime);
