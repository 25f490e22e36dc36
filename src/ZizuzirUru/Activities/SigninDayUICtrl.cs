using System.Globalization;
using TesselCore.Core;
using TesselCore.Net;
using ZizuzirUru.Config;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Activities;

/// <summary>
/// Opens and closes the sign-in days window. It answers the start-up chain's check-in step: the day's check-in goes
/// to the server and the window opens, and the chain goes on once it closes. It also counts each new login day.
/// </summary>
public sealed class SigninDayUICtrl : GuardedScreenUICtrl<SigninDayUI>
{
    public const string CheckInDiamondsKey = "check_in_diamonds_tip";
    public const string CheckInDiamondsText = "Daily check-in: +{0} diamonds";

    private readonly Action<BaseS2CJsonProto> onCheckInReply;
    private bool openedByChain;

    public SigninDayUICtrl()
        : base(UICtrlMsg.OpenSigninDayUI, UICtrlMsg.CloseSigninDayUI)
    {
        onCheckInReply = OnCheckInReply;
    }

    public override string UIName => UINames.SigninDayUI;

    public override void AddListener()
    {
        base.AddListener();
        subs.On(ctrlDispatcher, CtrlMsg.NewLoginDay, _ => OnNewLoginDay());
        subs.On(ctrlDispatcher, CtrlMsg.StartupCheckIn, _ => OnStartupCheckIn());
    }

    public override void AddNetListener() => subs.On(netDispatcher, ProtoNames.S2C_daily_check_in, onCheckInReply);

    public void OnNewLoginDay()
    {
        CommonActivityModel.CountLoginDay(Services);
        if (view is { isClosed: false } open)
        {
            open.Refresh();
        }
    }

    public void OnStartupCheckIn()
    {
        // The first-play guide starts after the popups and closes any screen it has no hook for.
        if (GetGuidance() is not { IsFirstGuidePending: true })
        {
            OpenUI(null);
        }

        if (view == null)
        {
            // Nothing opened (a guide is running or about to): the chain must not wait for a close that never comes,
            // and the day stays open, so the check-in shows at the next start instead of being used up unseen.
            ctrlDispatcher?.Dispatch(CtrlMsg.StartupPopupClosed, null);
            return;
        }

        openedByChain = true;
        var id = BalanceOutbox.NewChangeId(Services);
        GameTaskDataMgr.In(Services).SendClaim(id, new C2S_daily_check_in { data = new C2S_daily_check_in_data { change_id = id } }, waitForLink: true);
    }

    public override void CloseUI()
    {
        var wasOpen = view != null;
        base.CloseUI();
        if (wasOpen && openedByChain)
        {
            openedByChain = false;
            ctrlDispatcher?.Dispatch(CtrlMsg.StartupPopupClosed, null);
        }
    }

    /// <summary>The server's answer: its day counter and waiting time replace ours, so the step stays blocked today.</summary>
    public void OnCheckInReply(BaseS2CJsonProto message)
    {
        if (message is not S2C_daily_check_in { err: null, data.daily_check_in: { } check } reply)
        {
            LogUtil.LogFormat("[SigninDayUICtrl]check-in refused: {0}", message?.err ?? "malformed reply");
            return;
        }

        if (moduleMgr?.GetModel<InfoModel>()?.GetBasic() is { } basic)
        {
            basic.daily_check_in = check;
            basic.credit += reply.data.credit;
        }

        // The day's diamonds go straight to the server's balance, which no open screen shows: say what came.
        if (reply.data.credit > 0)
        {
            uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenRewardTipUI, CheckInTip(reply.data.credit));
        }
    }

    /// <summary>The tip that names the diamonds a check-in added, in the player's language.</summary>
    public static string CheckInTip(long diamonds)
    {
        var text = LangueCtrl.Instance?.GetTextByKeyOr(CheckInDiamondsKey, CheckInDiamondsText) ?? CheckInDiamondsText;
        return string.Format(CultureInfo.InvariantCulture, PluralText.Choose(text, LangueCtrl.CurrentLanguage, diamonds), diamonds);
    }

    protected override SigninDayUI CreateView() => new(this);
}
