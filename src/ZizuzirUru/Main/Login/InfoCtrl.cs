using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Net;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.Login;

/// <summary>
/// Merges the player info of the server's replies (login, info, invited) into <see cref="InfoModel"/> and announces
/// what changed. Members of the basic section are taken only when the reply's raw JSON carries them, so a partial
/// reply never zeroes a balance or a switch.
/// </summary>
public sealed class InfoCtrl : CtrlBase
{
    private readonly Action<BaseS2CJsonProto> onInfo;
    private readonly Action<BaseS2CJsonProto> onInvited;

    public InfoCtrl()
    {
        onInfo = OnInfo;
        onInvited = OnInvited;
    }

    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static InfoCtrl? Instance => HostContext.Current.Find<InfoCtrl>();

    public InfoModel? Model { get; private set; }

    public LoginModel? Login { get; private set; }

    public override void OnInit()
    {
        Services.Put(HostSlot<InfoCtrl>.Index, this);
        Model = moduleMgr?.GetModel<InfoModel>();
        Login = moduleMgr?.GetModel<LoginModel>();
    }

    public override void OnDispose()
    {
        Services.Release(HostSlot<InfoCtrl>.Index, this);
    }

    public override void AddListener()
    {
        var net = WSNetDispatcher.In(Services);
        subs.On(net, "S2C_info", onInfo);
        subs.On(net, "S2C_invited", onInvited);
    }

    /// <summary>Sends the device's push token (whatever the bridge gives, an empty one too).</summary>
    public void SendPushToken()
    {
        var token = ChannelFacade.Channel?.GetFirebaseToken() ?? string.Empty;
        WSNetMgr.In(Services).Send(new C2S_set_personal { data = new C2S_set_personal_data { firebase_token = token } });
    }

    /// <summary>Takes the info parts of the login reply.</summary>
    public void TakeLoginReply(S2C_reg_login reply)
    {
        if (Model == null || reply.data is not { } data)
        {
            return;
        }

        var info = Model.data;
        if (data.basic != null)
        {
            MergeBasic(info, data.basic, reply.GetRawJson());
        }

        if (data.extra_fields is { } extra)
        {
            info.invite = extra.invite ?? info.invite;
            info.invite_wakeup = extra.invite_wakeup ?? info.invite_wakeup;
            info.gifts = extra.gifts ?? info.gifts;
            info.redeem_cashes = extra.redeem_cashes ?? info.redeem_cashes;
            info.personal = extra.personal ?? info.personal;
            if (extra.rank_commision != null)
            {
                info.rank_commision = extra.rank_commision;
                ctrlDispatcher?.Dispatch(CtrlMsg.RankCommissionReceived, extra.rank_commision);
            }

            info.redeem_spec_coin_history = extra.redeem_spec_coin_history ?? info.redeem_spec_coin_history;
            info.SPEC_COINs = extra.SPEC_COINs ?? info.SPEC_COINs;
            info.SPEC_COIN_records = extra.SPEC_COIN_records ?? info.SPEC_COIN_records;
        }

        ctrlDispatcher?.Dispatch(CtrlMsg.PlayerInfoUpdated, null);
    }

    private void OnInfo(BaseS2CJsonProto proto)
    {
        if (!string.IsNullOrEmpty(proto.err) || proto is not S2C_info { data: { } d } || Model == null)
        {
            return;
        }

        var info = Model.data;
        if (d.invite != null)
        {
            info.invite = d.invite;
            ctrlDispatcher?.Dispatch(CtrlMsg.InviteCountChanged, d.invite.count);
        }

        info.invite_wakeup = d.invite_wakeup ?? info.invite_wakeup;
        if (d.basic != null && MergeBasic(info, d.basic, proto.GetRawJson()))
        {
            ModelMsgDispatcher.In(Services).Dispatch(ModelMsg.SpecCoinChanged, null);
        }

        info.gifts = d.gifts ?? info.gifts;
        info.redeem_cashes = d.redeem_cashes ?? info.redeem_cashes;
        info.personal = d.personal ?? info.personal;
        if (d.rank_commision != null)
        {
            info.rank_commision = d.rank_commision;
            ctrlDispatcher?.Dispatch(CtrlMsg.RankCommissionReceived, d.rank_commision);
        }

        info.SPEC_COINs = d.SPEC_COINs ?? info.SPEC_COINs;
        info.SPEC_COIN_records = d.SPEC_COIN_records ?? info.SPEC_COIN_records;
        info.redeem_spec_coin_history = d.redeem_spec_coin_history ?? info.redeem_spec_coin_history;
        ctrlDispatcher?.Dispatch(CtrlMsg.PlayerInfoUpdated, null);
    }

    private void OnInvited(BaseS2CJsonProto proto)
    {
        if (!string.IsNullOrEmpty(proto.err) || proto is not S2C_invited { data: { } d } || Model == null)
        {
            return;
        }

        (Model.data.personal ??= new Personal()).invited = d.invited;
        ctrlDispatcher?.Dispatch(CtrlMsg.PlayerInfoUpdated, null);
    }

    /// <summary>Merges an incoming basic section; true when it carried the special coins.</summary>
    private bool MergeBasic(S2C_info_data info, Basic incoming, string? raw)
    {
        var stored = info.basic ??= new Basic();
        if (ReferenceEquals(stored, incoming))
        {
            return false;
        }

        stored.daily_check_in = incoming.daily_check_in ?? stored.daily_check_in;
        stored.REDEEM_INVITEs = incoming.REDEEM_INVITEs ?? stored.REDEEM_INVITEs;
        if (RawJsonMembers.Has(raw, "data", "basic", "USD"))
        {
            stored.USD = incoming.USD;
        }

        if (RawJsonMembers.Has(raw, "data", "basic", "IDP"))
        {
            stored.IDP = incoming.IDP;
        }

        if (RawJsonMembers.Has(raw, "data", "basic", "gifts_switch") && stored.gifts_switch != incoming.gifts_switch)
        {
            stored.gifts_switch = incoming.gifts_switch;
            ctrlDispatcher?.Dispatch(CtrlMsg.GiftsSwitchChanged, incoming.gifts_switch);
        }

        var coins = RawJsonMembers.Has(raw, "data", "basic", "SPEC_COIN");
        if (coins)
        {
            stored.SPEC_COIN = incoming.SPEC_COIN;
        }

        return coins;
    }
}
