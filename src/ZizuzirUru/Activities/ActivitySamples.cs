using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Protocol;

namespace ZizuzirUru.Activities;

/// <summary>States of the invitation, trial and scratch screens a developer opens with a variant ("PayPalTrialUI:cooldown").</summary>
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
                    model.PeopleCount = CommonActivityModel.GetLevelThresholds()[1] - 1;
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
            default:
                return false;
        }
    }
}
