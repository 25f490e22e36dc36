/*
 * Draws one pass level from its table row and the player store, and hands taps to PassCardCtrl
 * instead of changing pass data itself. Init wires the taps, AddListener ties preference and
 * switch messages to the refresh methods, and OnSetData redraws the whole card. Slots and the list
 * from PassCardCtrl.LevelRewards are matched by position, so RefreshState and RefreshRewards must
 * walk both in the same order.
 */
using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Events;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G007_pass;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// One level of the pass-card list: the level number, up to three reward slots (base first, then the extras),
/// locked and collected marks, kept current on the pass data; taps go to the pass-card controller.
/// </summary>
public sealed class PassCardPanel : ListPresenterBase<PassBlueLabelBinding, PassCardVO>
{
    /// <summary>
    /// Taken once at construction, so later taps and messages use this host even if the current one
    /// has changed.
    /// </summary>
    private readonly Engine.Host.HostContext services = Engine.Host.HostContext.Current;

    public PassCardPanel(UiComponent? component)
        : base(component)
    {
    }

    /// <summary>
    /// A missing slot stays in the sequence as null: dropping it would shift the later slots onto
    /// the wrong rewards.
    /// </summary>
    private IEnumerable<PassComContent?> Slots => [view?.comBaseReward, view?.comExtraReward1, view?.comExtraReward2];

    /// <summary>
    /// Messages can arrive with no row set or after the view is disposed; the refresh methods test
    /// this first, and their null-forgiving reads of view and data rely on it.
    /// </summary>
    private bool IsValid => view is { IsDisposed: false } && data != null;

    public override void Init()
    {
        if (view?.btnBuy is { } buy)
        {
            // The buy tap stays on the button and does not collect.
            buy.OnClick.Add(ctx =>
            {
                ctx.StopPropagation();
                if (data != null)
                {
                    services.Find<PassCardCtrl>()?.BuyLevel(data.id);
                }
            });
        }

        view?.OnClick.Add(() =>
        {
            if (data != null)
            {
                // Safe to call for a level not reached or already collected: the controller then
                // sums no rewards and opens no popup.
                services.Find<PassCardCtrl>()?.CollectReward(data.id);
            }
        });
        base.Init();
    }

    public override void AddListener()
    {
        var prefs = DataChangeDispatcher.In(services);
        subs.On(prefs, PreferenceKeys.PassExp, _ => RefreshCost());
        subs.On(prefs, PreferenceKeys.PassLevel, _ => RefreshCostAndState());
        subs.On(prefs, PreferenceKeys.BaseRewards, _ => RefreshState());
        subs.On(prefs, PreferenceKeys.ExtraRewards, _ => RefreshState());
        // The switch selects which reward columns of the row apply, so kinds, amounts and slot
        // count can all change and the full redraw is needed.
        subs.On(CtrlMsgDispatcher.In(services), CtrlMsg.GiftsSwitchChanged, (bool _) => OnSetData());
    }

    public override void OnSetData()
    {
        if (!IsValid)
        {
            return;
        }

        if (view!.txtLevel is { } level)
        {
            level.Text = data!.id.ToString(CultureInfo.InvariantCulture);
        }

        RefreshCost();
        RefreshCostAndState();
        RefreshRewards();
    }

    public void RefreshCost()
    {
        if (!IsValid || view!.btnBuy is not { } buy)
        {
            return;
        }

        // Zero for every level except the one right after the reached level, so a change of pass
        // level changes this text too.
        var cost = PassCardModel.GetLevelCost(services, data!.id);
        if (buy.txtValue is { } text)
        {
            text.Text = ExchangeCommonUtil.FormatLocalMoney(cost, true);
        }

        if (buy.ldrIcon is { } icon)
        {
            // Parity picks the icon as it picks the balance in BuyLevel: level 7 gives kind 1,
            // level 8 gives kind 2.
            icon.Texture = ExchangeCommonUtil.GetCountryIconTexture(data.id % 2 == 1 ? 1 : 2);
        }
    }

    public void RefreshState()
    {
        if (!IsValid)
        {
            return;
        }

        var id = data!.id;
        var locked = GameTaskDataMgr.In(services).GetPassLevel() < id;
        foreach (var slot in Slots)
        {
            if (slot != null)
            {
                slot.Grayed = locked;
            }
        }

        // A slot reads collected once every set its figure comes from is collected.
        var baseTaken = !PassCardCtrl.IsBaseRewardUncollected(services, id);
        var extraTaken = !PassCardCtrl.IsExtraRewardUncollected(services, id);
        // Asks for both sets whatever is collected, so a reward keeps its slot after one set is
        // taken.
        var shown = PassCardCtrl.LevelRewards(services, data);
        var i = 0;
        foreach (var slot in Slots)
        {
            // A kind given by both sets has both flags: with the base set taken and the extra set
            // not, the second half is false and the slot stays open. Slots past the end of the
            // list count as taken.
            var taken = i >= shown.Count || ((!shown[i].FromBase || baseTaken) && (!shown[i].FromExtra || extraTaken));
            SetPage(slot, taken ? 1 : 0);
            i++;
        }

        if (view!.btnBuy is { } buy)
        {
            if (PassCardCtrl.IsLevelAllCollected(services, id))
            {
                SetPage(buy.ctrlState, 1);
            }
            else if (PassCardCtrl.IsNextLevel(services, id))
            {
                SetPage(buy.ctrlState, 0);
                buy.Enabled = PassCardCtrl.CanBuyLevel(services, id);
            }

            buy.Visible = false;
        }
    }

    public void RefreshRewards()
    {
        if (!IsValid)
        {
            return;
        }

        var entries = PassCardCtrl.LevelRewards(services, data!);
        // The level's backdrop ("n1" in the package) holds the slot panels.
        var backdrop = view!.GetChild("n1") as UiComponent;
        var i = 0;
        foreach (var slot in Slots)
        {
            // Panel names count from one while i counts from zero: with two rewards, slotBg1 and
            // slotBg2 show and slotBg3 hides.
            if (backdrop?.GetChild("slotBg" + (i + 1)) is { } panel)
            {
                panel.Visible = i < entries.Count;
            }

            if (slot == null)
            {
                i++;
                continue;
            }

            slot.Visible = i < entries.Count;
            if (i < entries.Count)
            {
                var reward = entries[i];
                if (slot.ldrIcon is { } icon)
                {
                    // Diamond and cash icons come as package URLs, PayPal as a texture; a failed
                    // lookup gives an empty string and takes the URL branch.
                    switch (PassCardModel.GetRewardIcon(reward.Type))
                    {
                        case string url:
                            icon.Url = url;
                            break;
                        case var texture:
                            icon.Texture = texture;
                            break;
                    }
                }

                if (slot.txtAmount is { } text)
                {
                    text.Text = PassCardCtrl.RewardText(reward.Type, reward.Value);
                }
            }

            i++;
        }
    }

    /// <summary>The text of one table entry as the card shows it: cash named and grown by the profit factor, PayPal as local money.</summary>
    public static string AmountText(Engine.Host.HostContext services, int type, float amount) =>
        PassCardCtrl.RewardText((PassRewardType)type, PassCardCtrl.RewardValue(services, (PassRewardType)type, amount));

    private static void SetPage(PassComContent? slot, int page) => SetPage(slot?.ctrlCollected, page);

    private static void SetPage(UiToolkit.Controllers.UiController? ctrl, int page)
    {
        // A controller lacking the page keeps its selection: with a single page, a request for
        // page 1 is ignored.
        if (ctrl != null && page < ctrl.PageCount)
        {
            ctrl.SelectedIndex = page;
        }
    }

    private void RefreshCostAndState()
    {
        RefreshCost();
        RefreshState();
    }
}
