using TesselCore.Core.Events;
using TesselCore.Data;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>Watches the two "something new in the exchange" flags of the saved data and tells the main screen when either changes.</summary>
public static class ExchangeStatusPrefs
{
    private static readonly Action<ValueChange<bool>> OnFlagChanged = _ => UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.ExchangeStatusChanged, null);
    private static GameTaskDataMgr? store;
    private static readonly Subscriptions subs = new();

    public static void Init()
    {
        store = GameTaskDataMgr.Instance;
        if (subs.Count > 0)
        {
            return;
        }

        subs.On(ValueChangeDispatcher<bool>.Instance, PreferenceKeys.NewExchangeStatus, OnFlagChanged);
        subs.On(ValueChangeDispatcher<bool>.Instance, PreferenceKeys.NewExchangeRecord, OnFlagChanged);
    }

    public static void Dispose()
    {
        store = null;
        subs.Clear();
    }

    public static GameTaskDataMgr GetStore() => store ??= GameTaskDataMgr.Instance;

    public static bool HasNewExchange()
    {
        var s = GetStore();
        return s.GetNewExchangeStatus() || s.GetNewExchangeRecord();
    }
}
