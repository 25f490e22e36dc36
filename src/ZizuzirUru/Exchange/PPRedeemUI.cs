/*
 * Draws the coin balance, the switch state, the redeem button and twenty friend slots from the
 * player info and login configuration already held on the client. init is the single redraw: it
 * runs before the screen opens and again when PPRedeemUICtrl receives a reply, so its steps must
 * be repeatable. With the switch open it calls initList, which decides whether redeeming is
 * allowed and rebuilds the rows from BuildSlots. Clicks leave through dispatched messages or the
 * owner's CloseUI; no request is sent from here.
 */
using Engine.Host;
using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Packages;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.CS613_pp_redeem;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>
/// The special PayPal coin balance and its cash-out: open once the server has opened the player's switch and enough
/// invited friends have joined; twenty slots show who joined and who is still invited.
/// </summary>
public sealed class PPRedeemUI : UIBase<PpRedeemComPpRedeem>
{
    public const string UIName = "PPRedeemUI";
    public const int SlotCount = 20;
    public const string DailyLimitTip = "Only redeem 5 times a day";

    // More redeems than this in a day are refused on the client too.
    public const int DailyRedeems = 3;

    private readonly PPRedeemUICtrl? owner;
    /// <summary>
    /// Holds two unrelated presenter types, FriendCountItem and PPRedeemInvitePanel, hence object;
    /// the order is that of the slots on screen.
    /// </summary>
    private readonly List<object> slotPresenters = [];

    public PPRedeemUI(PPRedeemUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        owner = ctrl;
    }

    public UiPpRedeemGiftRedeem? Panel => View?.comGiftRedeem;

    public IReadOnlyList<object> SlotPresenters => slotPresenters;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "CS613_pp_redeem";
        config.assetName = "com_pp_redeem";
        config.layer = UILayer.Top;
        config.hasMask = true;
        config.openTween = true;
    }

    protected override void OnOpenBefore() => init();

    public void init()
    {
        // Replies can trigger a redraw at any time, so a missing panel or owner simply ends it.
        if (Panel is not { } panel || owner == null)
        {
            return;
        }

        if (PPRedeemUICtrl.IsSwitchOpen())
        {
            panel.ctrlSwitch?.SetSelectedIndex(1);
            // The list and redeem button are refreshed only on this page; while the switch is
            // closed they keep their last state.
            initList();
        }
        else
        {
            panel.ctrlSwitch?.SetSelectedIndex(0);
        }

        SetText(panel.txtCashValue, owner.GetSwitchMaxText());
        SetText(panel.txtBalance, PPRedeemUICtrl.GetCashText());
        SetText(panel.txtSwitchMax, owner.GetSwitchMaxText());
        SetText(panel.txtMyCash, PPRedeemUICtrl.GetMyCashText());
        // These handlers use Set because init runs repeatedly; Add would stack one more close or
        // dispatch with each redraw.
        panel.btnReturn?.OnClick.Set(() => owner.CloseUI(null));
        View?.btnClose?.OnClick.Set(() => owner.CloseUI(null));
        panel.btnGiftWallet?.OnClick.Set(() => TesselCore.Core.Events.UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenGiftWalletUI, GiftWalletTab.specCoin));
    }

    public void initList()
    {
        var records = FeatureSwitch.GetInfoData()?.SPEC_COIN_records?.PP;
        // Without records the rows and button stay as they were until a reply brings data and init
        // runs again.
        if (records == null || Panel is not { } panel || owner == null)
        {
            return;
        }

        var need = owner.GetFriendsNeeded();
        if (panel.btnRedeem is { } redeem)
        {
            // With a need of 5 and one earlier switch, 9 friends leave 9 - 5 = 4 and the button
            // stays off; 10 leave 5 and turn it on.
            var open = CanRedeem(records.friend_cnt, records.switch_cnt, need);
            redeem.Enabled = open;
            // Cleared first in both cases, so a redraw leaves one handler when open and none when
            // closed.
            redeem.OnClick.Clear();
            if (open)
            {
                redeem.OnClick.Add(() => OnRedeemClick(Services));
            }
        }

        var slots = BuildSlots(records);
        // Cleared before the list check, so presenters of earlier rows are dropped even when there
        // is no list to fill.
        slotPresenters.Clear();
        if (panel.listFriend is not { } list)
        {
            return;
        }

        // Old rows go back to the pool and are handed out again below, so each presenter has to
        // overwrite what its row showed before.
        list.RemoveChildrenToPool();
        foreach (var slot in slots)
        {
            var item = list.AddItemFromPool(UiPackage.GetItemURL("CS613_pp_redeem", "com_player")) as UiComponent;
            if (slot.type == SpecCoinRedeenItemType.friend)
            {
                var joined = new ZizuzirUru.Exchange.FriendCountItem(item);
                joined.init(slot);
                slotPresenters.Add(joined);
            }
            else
            {
                var presenter = new PPRedeemInvitePanel(item);
                presenter.init(slot);
                slotPresenters.Add(presenter);
            }
        }
    }

    /// <summary>Whether enough friends joined for one more switch: the friends not used by earlier switches reach the need.</summary>
    public static bool CanRedeem(int friendCount, int switchCount, int need) => friendCount - (need * switchCount) >= need;

    /// <summary>Twenty slots: joined friends first, then invited ones, then empty slots; the types are written into the records.</summary>
    public static List<FriendItem> BuildSlots(SPEC_COIN_records_PP records)
    {
        ArgumentNullException.ThrowIfNull(records);
        var slots = new List<FriendItem>(SlotCount);
        // The cap matters here: more than twenty joined friends are cut off, and the loops below
        // then add nothing.
        foreach (var friend in (records.friends ?? []).Take(SlotCount))
        {
            friend.type = SpecCoinRedeenItemType.friend;
            slots.Add(friend);
        }

        // Invited friends get what is left: with 3 joined, at most 17 are taken.
        foreach (var friend in (records.pre_friends ?? []).Take(SlotCount - slots.Count))
        {
            friend.type = SpecCoinRedeenItemType.preFriend;
            slots.Add(friend);
        }

        // Pads to a fixed length, so 3 joined and 4 invited friends are followed by 13 robot
        // slots.
        while (slots.Count < SlotCount)
        {
            slots.Add(new FriendItem { type = SpecCoinRedeenItemType.robot });
        }

        return slots;
    }

    public static void OnRedeemClick(HostContext services)
    {
        // The count lives in the player's task data, where PPRedeemUICtrl resets it when the login
        // days change; without that store it counts as zero.
        if ((GameTaskDataMgr.ExistingIn(services)?.GetSpecCoinRedeemTimes() ?? 0) > DailyRedeems)
        {
            FeatureSwitch.ShowTip(DailyLimitTip);
            return;
        }

        // The cash-out rows send this same message with a RedeemVO; the mark is what sets a
        // special-coin redeem apart.
        TesselCore.Core.Events.UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.OpenRedeemLoginUI, new SpecCoinRedeemMark());
    }

    private static void SetText(UiTextField? field, string text)
    {
        if (field != null)
        {
            field.Text = text;
        }
    }
}
