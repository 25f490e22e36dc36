using TesselCore.Net;
using ZizuzirUru.Channel;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>
/// Opens the referral popup, on its id or when the start-up chain asks, and submits the inviter's code; the chain goes
/// on once the popup closes. Behind the classic invite switch.
/// </summary>
public sealed class ReferralCodeUICtrl : ScreenUICtrl<ReferralCodeUI>
{
    public const string SubmitEvent = "invite_ui_invite_link_input_btn_click";

    private readonly Action<BaseS2CJsonProto> onInvited;

    public ReferralCodeUICtrl()
        : base(UICtrlMsg.OpenReferralCodeUI, UICtrlMsg.CloseReferralCodeUI)
    {
        onInvited = OnInvited;
    }

    public override string UIName => ReferralCodeUI.UIName;

    protected override bool IsSwitchedOn => ModuleSwitches.InviteUI;

    public override void AddListener()
    {
        base.AddListener();
        subs.On(ctrlDispatcher, CtrlMsg.StartupReferralCode, OpenUI);
    }

    public override void AddNetListener() => subs.On(netDispatcher, ProtoNames.S2C_invited, onInvited);

    /// <summary>The chain goes on once, when the popup it waits for closes.</summary>
    public override void CloseUI()
    {
        if (view == null)
        {
            return;
        }

        base.CloseUI();
        ctrlDispatcher?.Dispatch(CtrlMsg.StartupPopupClosed, null);
    }

    /// <summary>An empty code shows the hint page and sends nothing; any other goes to the server.</summary>
    public void SubmitReferralCode(string? code)
    {
        if (string.IsNullOrEmpty(code))
        {
            view?.SetPage(ReferralCodeUI.HintPage);
        }
        else
        {
            WSNetMgr.In(Services).Send(new C2S_invited { data = new C2S_invited_data { code = code } });
            NewMakeup_InviteUICtrl.ShowWaiting(uiCtrlDispatcher);
        }

        ChannelMgr.In(Services).LogEvent(SubmitEvent);
    }

    /// <summary>The reply ends the wait; a refusal shows its text, a success closes the popup.</summary>
    public void OnInvited(BaseS2CJsonProto reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        uiCtrlDispatcher?.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
        if (!string.IsNullOrEmpty(reply.err))
        {
            FeatureSwitch.ShowTip(reply.err);
            return;
        }

        // Invited: the popup has done its part, and the start-up chain goes on.
        CloseUI(null);
    }

    protected override ReferralCodeUI CreateView() => new ReferralCodeUIVariant(this);
}
