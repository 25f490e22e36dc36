using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol;

namespace ZizuzirUru.Exchange;

/// <summary>Re-posts one refresh id whenever something changes that could make a card of its flow exchangeable.</summary>
public sealed class GiftCardRedDot
{
    private readonly uint exchangedId;
    private readonly uint refreshId;
    private readonly string openCountKey;
    private readonly string logName;
    private readonly Action<object?> onChange;
    private readonly Action<ValueChange<int>> onCount;

    public GiftCardRedDot(uint exchangedId, uint refreshId, string openCountKey, string logName)
    {
        this.exchangedId = exchangedId;
        this.refreshId = refreshId;
        this.openCountKey = openCountKey;
        this.logName = logName;
        onChange = _ => PostRefresh();
        onCount = _ => PostRefresh();
    }

    public bool IsOn { get; private set; }

    public void Init()
    {
        if (IsOn)
        {
            return;
        }

        IsOn = true;
        CtrlMsgDispatcher.Instance.AddListener(CtrlMsg.GiftsSwitchChanged, onChange);
        ModelMsgDispatcher.Instance.AddListener(ModelMsg.SpecCoinChanged, onChange);
        UICtrlMsgDispatcher.Instance.AddListener(exchangedId, onChange);
        ValueChangeDispatcher<int>.Instance.AddListener(openCountKey, onCount);
    }

    public void Dispose()
    {
        if (!IsOn)
        {
            return;
        }

        IsOn = false;
        CtrlMsgDispatcher.Instance.RemoveListener(CtrlMsg.GiftsSwitchChanged, onChange);
        ModelMsgDispatcher.Instance.RemoveListener(ModelMsg.SpecCoinChanged, onChange);
        UICtrlMsgDispatcher.Instance.RemoveListener(exchangedId, onChange);
        ValueChangeDispatcher<int>.Instance.RemoveListener(openCountKey, onCount);
    }

    public void PostRefresh() => UICtrlMsgDispatcher.Instance.Dispatch(refreshId, null);

    /// <summary>Whether any card with a row may be exchanged now; a fault is logged and reads as none.</summary>
    public bool CheckAllCard(IEnumerable<CardStageData> cards)
    {
        try
        {
            return cards.Any(c => c.CheckCanExchange() && HasRow(c));
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or NullReferenceException)
        {
            LogUtil.LogError(logName + ".CheckAllCard erroe :" + e.Message);
            return false;
        }
    }

    private static bool HasRow(CardStageData card) => card switch
    {
        CardData_gw gw => gw.GetVO() != null,
        CardData_amazon_gw amazon => amazon.GetVO() != null,
        _ => false,
    };
}
