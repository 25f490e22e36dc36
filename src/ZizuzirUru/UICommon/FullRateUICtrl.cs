using ZizuzirUru.Channel;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

public sealed class FullRateUICtrl : ScreenUICtrl<FullRateUI>
{
    public FullRateUICtrl()
        : base(UICtrlMsg.OpenFullRateUI, UICtrlMsg.CloseFullRateUI)
    {
    }

    public override string UIName => FullRateUI.UIName;

    protected override bool IsSwitchedOn => ModuleSwitches.RateUsUI;

    /// <summary>Asks the platform to open the store's rating of this app.</summary>
    public void RateApp() => ChannelFacade.Channel?.RateApp();

    protected override FullRateUI CreateView() => new(this);
}
