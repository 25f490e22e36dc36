namespace Tween;

/// <summary>How a tween plays its next loop: from the start again, or back the way it came.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}
