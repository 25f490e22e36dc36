using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Channel;

/// <summary>A started <see cref="ChannelMgr"/> on a given bridge, with the controller messages and message boxes it sends recorded.</summary>
public sealed class ChannelMgrFixture : IDisposable
{
    public ChannelMgrFixture(BaseChannel bridge)
    {
        ChannelFacade.Init(bridge);
        Mgr = ChannelMgr.Instance;
        Mgr.Init();
        Mgr.StartUp();
        // Heard as a typed game listener hears it: a payload of another type would arrive as null.
        subs.On(CtrlMsgDispatcher.Instance, CtrlMsg.CommonEvent, m => Common.Add(m?.msg ?? "(not a common event)"));
        AppMsgDispatcher.Instance.AddListener(AppMsg.ShowGameLoadingUITimed, _ => Loading.Add("show"));
        AppMsgDispatcher.Instance.AddListener(AppMsg.HideGameLoadingUI, _ => Loading.Add("hide"));
    }

    private readonly Subscriptions subs = new();

    public ChannelFixture Engine { get; } = new();

    public ChannelMgr Mgr { get; }

    public List<string> Common { get; } = new();

    public List<string> Loading { get; } = new();

    public ChannelCallBackApi Api => ChannelFacade.GetCallBackApi()!;

    /// <summary>Registers a login model holding a reply with the given interstitial percentage and login counts.</summary>
    public LoginModel AddLogin(double idp, bool newPlayer)
    {
        var model = new LoginModel();
        ModuleMgr.Instance.RegisterModel(LoginModel.ModelName, model);
        var data = new S2C_reg_login_data
        {
            basic = new Basic { IDP = idp },
            login_days = newPlayer ? 1 : 5,
            login_cnt = newPlayer ? 1 : 9,
            invite_code = "K7Q2",
            conf = new Conf { share_links = new ShareLinks { more = " https://m.example/i/", whatsapp = " https://w.example/i/" } },
        };
        model.Apply(data, 0);
        return model;
    }

    public void Dispose()
    {
        subs.Clear();
        Mgr.Dispose();
        ModuleMgr.ExistingInstance?.Dispose();
        CtrlMsgDispatcher.Instance.Clear();
        AppMsgDispatcher.Instance.Clear();
        TimeMgr.UtcClock = null!;
        Engine.Dispose();
    }
}
