using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>Shows one tip at a time, on the application's tip message and on its own open id.</summary>
public sealed class TipsUICtrl : ScreenUICtrl<TipsUI>
{
    public TipsUICtrl()
        : base(UICtrlMsg.OpenTipsUI, UICtrlMsg.CloseTipsUI)
    {
    }

    public override string UIName => TipsUI.UIName;

    protected override bool IsSwitchedOn => ModuleSwitches.TipsUI;

    public override void AddListener()
    {
        base.AddListener();
        subs.On(AppMsgDispatcher.In(Services), AppMsg.ShowTips, OpenUI);
    }

    protected override TipsUI CreateView() => new TipsUIVariant(this);
}
