namespace TesselCore.Core.Msg;

/// <summary>Game-play message ids, posted through GameMsgDispatcher.</summary>
public static class GameMsg
{
    public const uint MsgBase = 0;

    // Unused here: this table counts from its own start value instead.
#pragma warning disable CS0414, IDE0052
    private static uint msgCounter = MsgBase;
#pragma warning restore CS0414, IDE0052

    // Ids take the start value before it advances, so the first id equals the start.
    public static uint MsgStart = 60000;

    public static readonly uint WorldCreated = MsgStart++;
    public static readonly uint MainViewEvent = MsgStart++;
    public static readonly uint Unused60002 = MsgStart++;
    public static readonly uint Unused60003 = MsgStart++;
    public static readonly uint Unused60004 = MsgStart++;
    public static readonly uint Unused60005 = MsgStart++;
    public static readonly uint Unused60006 = MsgStart++;

    public static string MsgName = "GameMsg";
}
