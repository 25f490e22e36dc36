using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>Opens a new ticket banner for every ticket message, so quick purchases stack; each closes itself.</summary>
public sealed class TicketBannerUICtrl : MultiScreenUICtrl<TicketBannerUI, int?>
{
    public TicketBannerUICtrl()
        : base(UICtrlMsg.OpenTicketBannerUI, UICtrlMsg.CloseTicketBannerUI)
    {
    }

    public IReadOnlyList<TicketBannerUI> Banners => Views;

    public override string UIName => TicketBannerUI.UIName;

    protected override bool IsSwitchedOn => ModuleSwitches.Raffle;

    protected override TicketBannerUI CreateView() => new(this);
}
