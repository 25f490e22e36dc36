using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using TesselCore.Net;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Activities;

/// <summary>
/// The game's reactions to the platform's account and advert callbacks: a bound login or a verified phone number
/// updates the personal record and goes to the server; a watched video or a share counts towards the tasks.
/// </summary>
public sealed class ChannelMsg_CommonCtrl : CtrlBase
{
    public InfoModel? infoModel;

    public static ChannelMsg_CommonCtrl? Instance { get; private set; }

    public override void OnInit()
    {
        Instance = this;
        infoModel = moduleMgr?.GetModel<InfoModel>();
    }

    public override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public override void AddListener()
    {
        var channel = ChannelDispatcher.In(Services);
        subs.On(channel, ChannelMgr.LoginIdentity, OnLoginBindToken);
        subs.On(channel, ChannelRawMsg.AccountKitMobile, OnAccountKitMobile);
        subs.On(channel, ChannelRawMsg.VideoAdRewarded, () => TaskAchievementHelper.AddTaskCount(Services, AchievementTypeNames.WatchNVideos, 1));
        subs.On(channel, ChannelRawMsg.ShareSuccess, () => TaskAchievementHelper.AddTaskCount(Services, AchievementTypeNames.HaveNShare, 1));
    }

    // The record carries a push token, so only its outcome and kind reach the log.
    public void OnLoginBindToken(FirebaseUserInfo? info)
    {
        LogUtil.Log("登陆绑定的Token   " + (info == null ? "null" : "isSuccess:" + info.isSuccess + " type:" + info.type));
        if (info is not { isSuccess: true } || infoModel == null)
        {
            return;
        }

        var mobile = infoModel.data.personal?.mobile;
        var personal = JsonCopyUtil.Convert<FirebaseUserInfo, Personal>(info) ?? new Personal();
        personal.mobile = mobile;
        infoModel.data.personal = personal;
        SendPersonal();
        ctrlDispatcher?.Dispatch(CtrlMsg.LoginBindDone, null);
    }

    public void OnAccountKitMobile(string? mobile)
    {
        if (string.IsNullOrEmpty(mobile) || infoModel == null)
        {
            return;
        }

        infoModel.data.personal ??= new Personal();
        infoModel.data.personal.mobile = mobile;
        SendPersonal();
        ctrlDispatcher?.Dispatch(CtrlMsg.LoginBindNotice, null);
    }

    private void SendPersonal()
    {
        if (infoModel?.data.personal is not { } personal)
        {
            return;
        }

        var message = new C2S_set_personal { data = new C2S_set_personal_data() };
        message.SetData(personal);
        WSNetMgr.ExistingIn(Services)?.Send(message);
    }
}
