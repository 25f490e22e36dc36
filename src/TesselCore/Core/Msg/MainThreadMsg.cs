using TesselCore.Core.Events;

namespace TesselCore.Core.Msg;

/// <summary>Ids posted through MainThreadDispatcher, delivered in its next per-frame pass.</summary>
public static class MainThreadMsg
{
    public const uint MsgBase = 0;

    // Ids take the counter after incrementing it, in declaration order; their values are a contract with every listener.
    private static uint msgCounter = MsgBase;

    public static readonly MsgKey<bool> AppFocusGained = new(++msgCounter);
    public static readonly MsgKey<bool> AppResume = new(++msgCounter);

    public const string MsgName = "MainThreadMsg";
}
