using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Timing;
using TesselCore.Utils;
using ZizuzirUru.Activities;
using ZizuzirUru.Main.Login;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// Initialises the data singletons once the player data is ready, keeps the invited-friends task counter in step,
/// and runs the start-up popup chain: each popup asked for only when its condition holds, the next one when the
/// previous popup closes.
/// </summary>
public sealed class CommonInitCtrl : CtrlBase
{
    public const string InviteTaskKey = "Invite_N_Friends";

    private DelayedAction? currentStep;
    private PopupStepRunner? runner;

    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static CommonInitCtrl? Instance => HostContext.Current.Find<CommonInitCtrl>();

    /// <summary>A run that opens a screen for a developer leaves the start-up popups out, so none covers it.</summary>
    public static bool SkipPopupsForThisRun { get; set; }

    /// <summary>The step waiting for its popup to close, or null.</summary>
    public DelayedAction? CurrentStep => currentStep;

    public override void OnInit() => Services.Put(HostSlot<CommonInitCtrl>.Index, this);

    public override void OnDispose()
    {
        Services.Release(HostSlot<CommonInitCtrl>.Index, this);
    }

    public override void AddListener()
    {
        subs.On(ctrlDispatcher, CtrlMsg.StartStartupPopups, _ => StartPopupChain());
        subs.On(ctrlDispatcher, CtrlMsg.StartupPopupClosed, _ => OnPopupClosed());
        subs.On(ctrlDispatcher, CtrlMsg.PreferencesReady, _ => InitDataSingletons());
        subs.On(ctrlDispatcher, CtrlMsg.InviteCountChanged, OnInviteCountChanged);
        subs.On(ctrlDispatcher, CtrlMsg.ShowScene, _ => SyncInviteCount());

        // The start-up popups (check-in first) begin once the main screen is up, after every other listener of the game start.
        subs.OnLate(ctrlDispatcher, CtrlMsg.ShowScenePost, _ => ctrlDispatcher?.Dispatch(CtrlMsg.StartStartupPopups, null));
    }

    public void InitDataSingletons()
    {
        FeatureSwitch.Init();
        LoginHelper.Init();
    }

    public void OnInviteCountChanged(int count) => TaskAchievementHelper.SetTaskCountMax(Services, InviteTaskKey, count);

    public void SyncInviteCount()
    {
        if (moduleMgr?.GetModel<InfoModel>()?.GetInvite() is { } invite)
        {
            TaskAchievementHelper.SetTaskCountMax(Services, InviteTaskKey, invite.count);
        }
    }

    public void StartPopupChain()
    {
        var store = GameTaskDataMgr.In(Services);
        store.SetGameStartCount(store.GetGameStartCount() + 1);
        if (SkipPopupsForThisRun)
        {
            currentStep = null;
            LogUtil.Log("游戏启动弹窗流程结束");
            return;
        }

                runner = new PopupStepRunner()
            .Add(StartupPopupSwitches.CheckIn, step => Ask(step, !CheckInData.IsCheckInBlocked(Services), CtrlMsg.StartupCheckIn))
            .Add(StartupPopupSwitches.StoredTimeOver, step => Ask(step, FeatureSwitch.IsStoredTimeOver300s(), CtrlMsg.StartupStep2))
            .Add(StartupPopupSwitches.OfferB, step => Ask(step, !LoginHelper.IsInvited() && !FeatureSwitch.IsGiftsSwitchOn() && HasReferralPopup(), CtrlMsg.StartupReferralCode))
            .Add(StartupPopupSwitches.FinalStep, step => Ask(step, FeatureSwitch.IsGiftsSwitchOn() && store.GetLoginGameTodayTimes() == 2, CtrlMsg.StartupStep4))
            .Add(_ =>
            {
                currentStep = null;
                LogUtil.Log("游戏启动弹窗流程结束");
            });
        runner.Run();
    }

    public void OnPopupClosed() => currentStep?.Invoke();

    private void Ask(DelayedAction step, bool condition, uint request)
    {
        currentStep = step;
        if (condition)
        {
            ctrlDispatcher?.Dispatch(request, null);
        }
        else
        {
            step.Invoke();
        }
    }

    // With the referral screens switched off nothing would answer the request and the chain would wait for ever.
    private bool HasReferralPopup() => ctrlDispatcher?.HasAnyListener(CtrlMsg.StartupReferralCode) == true;
}
