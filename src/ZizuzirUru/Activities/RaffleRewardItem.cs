/*
 * Shows one raffle prize, its chance and its look. RaffleUI passes in the prize with its row
 * index, and that index also picks the chance from RaffleModel.
 */
using System.Globalization;
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UIBindings.C504_raffle;

namespace ZizuzirUru.Activities;

/// <summary>One prize of the raffle with its chance.</summary>
public sealed class RaffleRewardItem : SubPanelPresenter<RaffleComLotteyAwardsChance>
{
    private readonly RaffleModel? model;
    private RaffleReward? reward;
    private int index;

    public RaffleRewardItem(UiComponent? component)
        : base(component)
    {
        model = ModuleMgr.ExistingIn(Services)?.GetModel<RaffleModel>();
    }

    public void SetData(RaffleReward prize, int rewardIndex)
    {
        reward = prize;
        index = rewardIndex;
        // The cast picks the inherited one-argument overload; both fields are set beforehand
        // because RefreshView reads them, not the argument.
        SetData((object)prize);
    }

    public override void RefreshView()
    {
        if (reward == null || view == null)
        {
            return;
        }

        if (view.txtReward != null)
        {
            view.txtReward.Text = (reward.type == 3 ? "$" : string.Empty) + reward.value.ToString(CultureInfo.InvariantCulture);
        }

        if (view.txtChance != null)
        {
            // A missing model, missing info or zero tickets all show "0%"; otherwise a chance of
            // 0.13 reads "13.00%".
            view.txtChance.Text = model?.extraInfo is not { ticket: not 0 }
                ? "0%"
                : (model.GetRaffleValue(index) * 100).ToString("f2", CultureInfo.InvariantCulture) + "%";
        }

        view.ctrlType?.SetSelectedIndex(reward.type != 2 ? 1 : 0);
        view.ctrlIndex?.SetSelectedIndex(index);
    }
}
