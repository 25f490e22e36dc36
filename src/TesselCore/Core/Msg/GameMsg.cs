namespace TesselCore.Core.Msg;

/// <summary>Game-play message ids, posted through GameMsgDispatcher.</summary>
public static class GameMsg
{
    public const uint MsgBase = 0;

    public const uint MsgStart = 60000;

    // Ids take the counter before it advances, so the first id equals the start.
    private static uint nextId = MsgStart;

    public static readonly uint WorldCreated = nextId++;
    public static readonly uint MainViewEvent = nextId++;
    public static readonly uint Unused60002 = nextId++;
    public static readonly uint Unused60003 = nextId++;
    public static readonly uint Unused60004 = nextId++;
    public static readonly uint Unused60005 = nextId++;
    public static readonly uint Unused60006 = nextId++;

    public const string MsgName = "GameMsg";
}
