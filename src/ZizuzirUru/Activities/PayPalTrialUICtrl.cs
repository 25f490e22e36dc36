using Engine.Host;
using TesselCore.Core;
using TesselCore.Data;
using ZizuzirUru.Channel;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>
/// The PayPal trial's controller: it asks the server for the trial's state at the main scene, keeps the model in step
/// with the replies, and owns the trial window. A watched video only asks the server to count it.
/// </summary>
public sealed class PayPalTrialUICtrl : ScreenUICtrl<PayPalTrialUI>
{
    public const string NoFriendsTip = "You haven't invited friends yet.";

    private PaypalTrialNetHandler? net;

    public PayPalTrialUICtrl()
        : base(UICtrlMsg.OpenPayPalTrialUI, UICtrlMsg.ClosePayPalTrialUI)
    {
    }

    public PayPalTrialModel? Model { get; private set; }

    /// <summary>The uids of the invited friends, from the last player info that carried the invite section.</summary>
    public List<string>? FriendUids { get; private set; }

    public override string UIName => PayPalTrialUI.UIName;

    protected override bool IsSwitchedOn => ModuleSwitches.PayPalTrialUI;

    public override void OnInit() => Model = moduleMgr?.GetModel<PayPalTrialModel>();

    public override void AddListener()
    {
        base.AddListener();
        subs.On(ctrlDispatcher, CtrlMsg.ShowScene, _ => RequestTrialInfo());
    }

    public override void AddNetListener()
    {
        net ??= new PaypalTrialNetHandler(OnReduceTime, OnInfo, OnFriendInfoRespond);
        net.AddNetListener(Services, subs);
    }

    public void RequestTrialInfo() => PaypalTrialNetHandler.SendInfoRequest(Services);

    protected override bool OnOpenRequest()
    {
        if (!FeatureSwitch.IsGiftsSwitchOn())
        {
            return false;
        }

        ChannelMgr.In(Services).LogEvent("paypaltrial_entry_click");
        if (FriendUids is { Count: > 0 } uids)
        {
            PaypalTrialNetHandler.SendFriendsInfo(Services, uids);
        }

        return true;
    }

    public void OnReduceTime(S2C_paypaltrial_reduce_time_data data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.status == 0)
        {
            // The shortened wait only reaches us with the trial's next player info.
            RequestTrialInfo();
            RefreshWindow();
        }
    }

    public void OnInfo(S2C_info_data data)
    {
        ArgumentNullException.ThrowIfNull(data);
        OnPayPalTrialInfoUpdate(data);
        OnInviteInfoUpdate(data);
    }

    public void OnPayPalTrialInfoUpdate(S2C_info_data data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.paypal_trial is not { } trial || Model == null)
        {
            return;
        }

        LogUtil.Log("[" + nameof(PayPalTrialUICtrl) + "] OnPayPalTrialInfoUpdate() info:" + JsonUtil.ToJson(trial));
        Model.TakeInfo(trial);
        RefreshWindow();
        uiCtrlDispatcher?.Dispatch(UICtrlMsg.PayPalTrialInfoUpdated, null);
        ctrlDispatcher?.Dispatch(CtrlMsg.RedeemScreenRefresh, null);
    }

    /// <summary>An info reply with the invite section replaces the friends; one without it keeps them.</summary>
    public void OnInviteInfoUpdate(S2C_info_data data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.invite is not { } invite)
        {
            return;
        }

        FriendUids = invite.friends;
        if (FriendUids != null)
        {
            LogUtil.Log("[" + nameof(PayPalTrialUICtrl) + "] OnInviteInfoUpdate() friends:" + JsonUtil.ToJson(FriendUids));
        }
    }

    public void OnFriendInfoRespond(S2C_friends_info_data data)
    {
        ArgumentNullException.ThrowIfNull(data);
        LogUtil.LogWarning("[" + nameof(PayPalTrialUICtrl) + "] OnFriendInfoRespond() friends:" + JsonUtil.ToJson(data.result));
        var list = new List<TrialFriendProgress>();
        foreach (var friend in data.result ?? [])
        {
            list.Add(new TrialFriendProgress { uid = friend.uid, nick = friend.nick, icon = friend.icon, validOnlineTime = friend.valid_online_time });
        }

        Model?.SetFriendProgress(list);
        RefreshWindow();
    }

    public void WatchAd()
    {
        var channel = ChannelMgr.In(Services);
        channel.LogEvent("paypaltrial_ad_click");
        channel.ShowVideoAd(OnAdResult);
    }

    /// <summary>A finished video asks the server to count it; the online time moves with the player info asked for on its reply.</summary>
    public void OnAdResult(bool watched)
    {
        if (!watched)
        {
            return;
        }

        ChannelMgr.In(Services).LogEvent("paypaltrial_ad_success");
        PaypalTrialNetHandler.SendReduceTime(Services);
        if (Model != null)
        {
            Model.nextAdTime = PayPalTrialModel.Now() + Model.adCooldownSeconds;
        }
    }

    public void Redeem()
    {
        ChannelMgr.In(Services).LogEvent("paypaltrial_redeem");
        uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenRedeemUI, RedeemTab.paypal);
    }

    public static void Share(HostContext services) => ChannelMgr.In(services).SharePayPalTrial();

    public void ShowFriends()
    {
        if (Model?.GetProgressCount() > 0)
        {
            uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenPayPalTrialFriendsUI, null);
            return;
        }

        FeatureSwitch.ShowTip(NoFriendsTip);
    }

    public void CloseWindow() => CloseUI(null);

    protected override PayPalTrialUI CreateView() => new(this);

    private void RefreshWindow()
    {
        if (view is { isClosed: false } window)
        {
            window.RefreshView();
        }
    }
}
