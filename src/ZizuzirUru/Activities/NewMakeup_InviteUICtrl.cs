using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data.Config;
using TesselCore.Net;
using ZizuzirUru.Config;
using ZizuzirUru.Main.App;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Activities;

/// <summary>Opens the invitation screen, submits an inviter's code and answers the server's reply.</summary>
public sealed class NewMakeup_InviteUICtrl : GuardedScreenUICtrl<NewMakeup_InviteUI>
{
    public const float WaitSeconds = 15f;
    public const int CodeLength = 7;
    public const string BlacklistedLog = "黑名单，无法得到首次邀请奖励";

    private readonly Action<BaseS2CJsonProto> onInvited;
    private bool waitsForConfig;

    public NewMakeup_InviteUICtrl()
        : base(UICtrlMsg.OpenNewMakeup_InviteUI, UICtrlMsg.CloseNewMakeup_InviteUI)
    {
        onInvited = OnInvitedReply;
    }

    public NewMakeup_InviteModel? Model { get; private set; }

    public override string UIName => NewMakeup_InviteUI.UIName;

    public override void OnInit() => Model = moduleMgr?.GetModel<NewMakeup_InviteModel>();

    public override void AddListener()
    {
        base.AddListener();
        subs.On(ctrlDispatcher, CtrlMsg.GiftsSwitchChanged, (bool _) => OnGiftsSwitchChanged());
    }

    public override void RemoveListener()
    {
        base.RemoveListener();

        // The wait for the tables is on the list, which is cleared right after.
        waitsForConfig = false;
    }

    public override void AddNetListener() => subs.On(netDispatcher, ProtoNames.S2C_invited, onInvited);

    protected override bool OnOpenRequest()
    {
        if (!FeatureSwitch.IsFunsEnabled())
        {
            return false;
        }

        // A new screen asks for fresh counts.
        if (view == null)
        {
            RequestInviteInfo(Services);
        }

        return true;
    }

    /// <summary>Asks for the counted friends and the claimed tiers, which change on the server while the game runs.</summary>
    public static void RequestInviteInfo(HostContext services) =>
        WSNetMgr.ExistingIn(services)?.Send(new C2S_info { data = new C2S_info_data { fields = [C2S_info.field_basic, "invite_wakeup"] } });

    /// <summary>Sends an inviter's code of seven characters; any other length only shows the tip.</summary>
    public void SubmitInviteCode(string? code)
    {
        if (code is not { Length: CodeLength })
        {
            FeatureSwitch.ShowTip(LangueCtrl.Instance?.GetTextByKey(LangueVOSKey.Please_input_correct_code) ?? LangueVOSKey.Please_input_correct_code);
            return;
        }

        WSNetMgr.In(Services).Send(new C2S_invited { data = new C2S_invited_data { code = code } });
        if (Model != null)
        {
            Model.enteredCode = code;
        }

        ShowWaiting(uiCtrlDispatcher);
    }

    /// <summary>The overlay around a request; it ends with the reply or, at the latest, after the wait.</summary>
    public static void ShowWaiting(TesselCore.Core.Events.UICtrlMsgDispatcher? dispatcher) =>
        dispatcher?.Dispatch(UICtrlMsg.OpenGameLoadingUI, new TimedLoadingRequest { waitTime = WaitSeconds });

    public void OnInvitedReply(BaseS2CJsonProto reply)
    {
        uiCtrlDispatcher?.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
        if (!string.IsNullOrEmpty(reply.err))
        {
            FeatureSwitch.ShowTip(reply.err);
            return;
        }

        // The server credited the invited player; the balance comes back with the basic section.
        RequestInviteInfo(Services);
    }

    /// <summary>The first-invite reward the code entered earns: a special code's own row, else the common one.</summary>
    public (BaseVO? Row, string Field, float Amount)? OnGiftsSwitchChanged()
    {
        if (!FeatureSwitch.IsGiftsSwitchOn())
        {
            LogUtil.LogError(BlacklistedLog);
            return null;
        }

        // The reward's rows come with the downloaded tables: before they are read, the answer waits for them.
        if (ConfigMgr.ExistingIn(Services) is { IsClientParseEnded: false })
        {
            if (!waitsForConfig)
            {
                waitsForConfig = true;
                subs.Once(AppMsgDispatcher.In(Services), AppMsg.ClientConfigParseEnd, _ =>
                {
                    waitsForConfig = false;
                    OnGiftsSwitchChanged();
                });
            }

            return null;
        }

        var entered = Model?.enteredCode ?? string.Empty;
        foreach (var row in SpecialInviteRewardVOModel.In(Services).GetVOList())
        {
            if (row.code?.Trim() == entered)
            {
                return (row, "reward", row.reward);
            }
        }

        return (ExchangeCommonVOModel.In(Services).GetVOByStaticKey(nameof(ExchangeCommonVOStatic.InviteRewardPPCash)), "staticValue", ExchangeCommonVOStatic.InviteRewardPPCash);
    }

    protected override NewMakeup_InviteUI CreateView() => new(this);
}
