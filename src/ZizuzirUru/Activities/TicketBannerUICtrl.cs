using TesselCore.Core;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>Opens a new ticket banner for every ticket message, so quick purchases stack; each closes itself.</summary>
public sealed class TicketBannerUICtrl : UICtrlBase<int?>
{
    private readonly List<TicketBannerUI> banners = [];

    public IReadOnlyList<TicketBannerUI> Banners => banners;

    public override void Init()
    {
        if (ModuleSwitches.Raffle)
        {
            base.Init();
        }
    }

    public override void Dispose()
    {
        if (ModuleSwitches.Raffle)
        {
            base.Dispose();
        }
    }

    public override void OnInit()
    {
    }

    public override void OnDispose()
    {
    }

    public override void AddListener()
    {
        subs.On(uiCtrlDispatcher, UICtrlMsg.OpenTicketBannerUI, OpenUI);
        subs.On(uiCtrlDispatcher, UICtrlMsg.CloseTicketBannerUI, CloseUI);
    }

    public override void OpenUI(int? arg)
    {
        var banner = new TicketBannerUI(this);
        banners.Add(banner);
        banner.Open(arg);
    }

    public override void CloseUI(object? arg)
    {
        if (arg is not TicketBannerUI banner)
        {
            return;
        }

        banners.Remove(banner);
        banner.Close();
    }
}
