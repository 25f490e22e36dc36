namespace Engine.Routines;

/// <summary>Yield to resume after this frame's drawing, before destroyed objects go.</summary>
public sealed class WaitForEndOfFrame
{
}
