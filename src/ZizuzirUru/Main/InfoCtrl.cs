using TesselCore.Core;
using TesselCore.Net;
using ZizuzirUru.Protocol;

namespace ZizuzirUru.Main;

/// <summary>Merges the player info of the server's replies into <see cref="InfoModel"/>.</summary>
public sealed class InfoCtrl : CtrlBase
{
    public static InfoCtrl? Instance { get; private set; }

    public InfoModel? Model { get; private set; }

    public override void OnInit()
    {
        Instance = this;
        Model = moduleMgr?.GetModel("InfoModel") as InfoModel;
    }

    public override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Sends the device's push token (whatever the bridge answers, an empty one too) as a plain message.</summary>
    public static void SendPushToken()
    {
        var message = new C2S_set_personal { data = new C2S_set_personal_data { firebase_token = ZizuzirUru.Channel.ChannelFacade.Channel?.GetFirebaseToken() } };
        WSNetMgr.Instance.Send(message);
    }

    /// <summary>Takes what the login reply carries beyond the basic and personal sections.</summary>
    public void TakeLoginReply(S2C_reg_login reply)
    {
        if (Model != null && reply.data?.invite_wakeup != null)
        {
            Model.invite_wakeup = reply.data.invite_wakeup;
        }
    }
}
