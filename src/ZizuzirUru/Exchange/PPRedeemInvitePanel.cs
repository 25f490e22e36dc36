/*
 * Fills one row of the friend list with an invited friend or an empty place, and turns a click on
 * its button into a request to open the invite window. PPRedeemUI creates a presenter per row and
 * calls init, which stores the slot's type and draws name, icon and button. OnClick later reads
 * that stored type to decide whether a tip comes first. The window itself is opened by whoever
 * handles OpenInviteUI; this class just dispatches the message.
 */
using TesselCore.Core.Timing;
using TesselCore.Core;
using UiToolkit.Objects;
using UiToolkit.Packages;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.CS613_pp_redeem;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Exchange;

/// <summary>A friend slot of the special-coin screen that is empty or holds an invited friend; a click invites.</summary>
public sealed class PPRedeemInvitePanel : SubPanelPresenter<PpRedeemComPlayer>
{
    public const string EmptyName = "??????";
    public const string InvitingTitle = GameTextKeys.Inviting;
    public const string DefaultIcon = "icon_friendnumber";
    public const float InviteDelay = 2f;

    public PPRedeemInvitePanel(UiComponent? component)
        : base(component)
    {
    }

    public SpecCoinRedeenItemType Type { get; private set; }

    public static string? DefaultIconUrl => UiPackage.GetItemURL("CS613_pp_redeem", DefaultIcon);

    public void init(FriendItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Stored before the view check, so OnClick knows the slot type even when there is nothing
        // to draw.
        Type = item.type;
        if (view == null)
        {
            return;
        }

        // A slot of type friend matches neither branch and would keep the texts its row already
        // had; PPRedeemUI gives those slots to FriendCountItem instead.
        if (item.type == SpecCoinRedeenItemType.robot)
        {
            SetName(EmptyName);
            SetIcon(DefaultIconUrl);
        }
        else if (item.type == SpecCoinRedeenItemType.preFriend)
        {
            SetName(item.nick ?? string.Empty);
            SetIcon(string.IsNullOrEmpty(item.icon) ? DefaultIconUrl : item.icon);
            if (view.btnInvite != null)
            {
                view.btnInvite.Title = ShownText.Get(InvitingTitle);
                if (view.btnInvite.txtInviting != null)
                {
                    view.btnInvite.txtInviting.Text = view.btnInvite.Title;
                }
            }
        }

        view.ctrlFriendState?.SetSelectedIndex(0);
        // Set rather than Add: rows come from a pool and may still carry the handler of an earlier
        // presenter.
        view.btnInvite?.OnClick.Set(OnClick);
    }

    /// <summary>The tip of an invited slot while fewer than three friends have joined; null opens the invitation at once.</summary>
    public static string? InviteTip(int joined) => joined + 1 <= 3 ? ShownText.Format(GameTextKeys.FriendsToRedeem, 5 - joined) : null;

    public void OnClick()
    {
        switch (Type)
        {
            case SpecCoinRedeenItemType.preFriend:
                var friends = FeatureSwitch.GetInfoData()?.SPEC_COIN_records?.PP?.friends;
                // Two joined friends still give a tip, since 2 + 1 <= 3; with three the tip is
                // null and the invitation opens at once, as it does when no friend list has
                // arrived.
                if (friends != null && InviteTip(friends.Count) is { } tip)
                {
                    FeatureSwitch.ShowTip(tip);
                    // The tip gets InviteDelay to be read before the window opens; the return
                    // below keeps the window from also opening immediately.
                    TimerUtil.GetTimer(Services).AddTimer(InviteDelay, _ => OpenInvite());
                    return;
                }

                OpenInvite();
                break;
            case SpecCoinRedeenItemType.robot:
                OpenInvite();
                break;
        }
    }

    private void OpenInvite() => uiCtrlDispatcher.Dispatch(UICtrlMsg.OpenInviteUI, null);

    private void SetName(string name)
    {
        if (view?.txtNick != null)
        {
            view.txtNick.Text = name;
        }
    }

    private void SetIcon(string? url)
    {
        if (view?.ldrAvatar != null)
        {
            view.ldrAvatar.Url = url;
        }
    }
}
