namespace Skeleton;

/// <summary>Names of the events an armature raises.</summary>
public static class ArmatureEventKind
{
    public const string Start = "start";
    public const string LoopComplete = "loopComplete";
    public const string Complete = "complete";
    public const string FrameEvent = "frameEvent";
}
