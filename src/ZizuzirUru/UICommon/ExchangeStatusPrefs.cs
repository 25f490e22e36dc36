using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.Data;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>Watches the two "something new in the exchange" flags of the saved data and tells the main screen when either changes.</summary>
public static class ExchangeStatusPrefs
{
    // The flag listeners of each host stay in its context, so a later host neither takes them off nor hears them.
    private static readonly int WatchSlot = HostContext.NewSlot();

    public static void Init(HostContext services)
    {
        ArgumentNullException.ThrowIfNull(services);
        var subs = services.GetOrAdd<Subscriptions>(WatchSlot, out _);
        subs.Clear();
        Action<ValueChange<bool>> onFlagChanged = _ => UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.ExchangeStatusChanged, null);
        subs.On(ValueChangeDispatcher<bool>.In(services), PreferenceKeys.NewExchangeStatus, onFlagChanged);
        subs.On(ValueChangeDispatcher<bool>.In(services), PreferenceKeys.NewExchangeRecord, onFlagChanged);
    }

    public static void Dispose(HostContext services) => (services?.Peek(WatchSlot) as Subscriptions)?.Clear();

    public static GameTaskDataMgr GetStore(HostContext services) => GameTaskDataMgr.In(services);

    public static bool HasNewExchange(HostContext services)
    {
        var s = GetStore(services);
        return s.GetNewExchangeStatus() || s.GetNewExchangeRecord();
    }
}
