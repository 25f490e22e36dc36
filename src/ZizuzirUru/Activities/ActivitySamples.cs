using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Activities;

/// <summary>States of the invitation, trial, scratch and pass-card screens a developer opens with a variant ("PayPalTrialUI:cooldown").</summary>
public static class ActivitySamples
{
    /// <summary>Shows the variant on the open screen; false when the screen is not one of these.</summary>
    public static bool Show(string uiName, string? variant)
    {
        var open = UIMgr.ExistingInstance?.GetDynamicUI(uiName);
        switch (open)
        {
            case PayPalTrialUI trial:
                PayPalTrialSamples.Apply(variant);
                trial.RefreshView();

                // The trial's own request at the main scene answers later and would put the real state back.
                UICtrlMsgDispatcher.Instance.AddOnceListener(UICtrlMsg.PayPalTrialInfoUpdated, _ =>
                {
                    PayPalTrialSamples.Apply(variant);
                    trial.RefreshView();
                });
                return true;
            case PayPalTrialFriendsUI friends:
                PayPalTrialSamples.Apply("redeem");
                friends.RefreshView();
                return true;
            case ReferralCodeUI referral when variant == "empty":
                referral.SetPage(ReferralCodeUI.HintPage);
                return true;
            case ScratchOptionsUI options when variant == "locked" && options.model is { } model:
                // One player short of the middle level, kept over the counts the server sends in this run.
                void Short()
                {
                    model.PeopleCount = CommonActivityModel.GetLevelThresholds(Engine.Host.HostContext.Current)[1] - 1;
                    options.Refresh();
                }

                Short();
                TesselCore.Net.WSNetDispatcher.Instance?.AddListener("S2C_pay_activity_people_count", _ => Short());
                return true;
            case ScratchUI card when variant == "half":
                ScratchSampleStroke.Start(card);
                return true;
            case NewMakeup_InviteUI invite:
                invite.ShowSample(variant);
                return true;
            case ZizuzirUru.Gameplay.PassCardUI pass when variant == "reached":
                ShowPassReached(pass);
                return true;
            default:
                return false;
        }
    }

    // Level 1 collected, level 2 reached and waiting, one task of the next level done.
    private static void ShowPassReached(ZizuzirUru.Gameplay.PassCardUI pass)
    {
        var store = GameTaskDataMgr.Instance;

        // The main screen's task panel sets the level from its task record, so both say level 2.
        var tasks = store.GetRefuGameTaskData();
        tasks.currTaskLv = 2;
        tasks.doedTaskNum = 1;
        store.SetPassLevel(2);
        store.GetBaseRewards().Add(1);
        store.GetExtraRewards().Add(1);
        Gameplay.PassTaskProgress.neededCount = 5;
        Gameplay.PassTaskProgress.doneCount = 1;
        pass.OnOpen(null);
    }
}
