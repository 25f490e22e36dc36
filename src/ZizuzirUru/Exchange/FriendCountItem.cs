using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.UIBindings.CS613_pp_redeem;

namespace ZizuzirUru.Exchange;

/// <summary>One joined friend in a slot of the special-coin redeem: name and avatar, or the default friend icon.</summary>
public sealed class FriendCountItem : SubPanelPresenter<PpRedeemComPlayer>
{
    public const string DefaultIconPackage = "CS613_pp_redeem";
    public const string DefaultIconItem = "icon_friendnumber";

    public FriendCountItem(UiComponent? component)
        : base(component)
    {
    }

    /// <summary>The avatar a friend shows: their own picture, else the package's default friend icon.</summary>
    public static string? AvatarOf(FriendItem friend) =>
        !string.IsNullOrEmpty((friend ?? throw new ArgumentNullException(nameof(friend))).icon) ? friend.icon : UIObjectUtil.GetItemURL(DefaultIconPackage, DefaultIconItem);

    public void init(FriendItem friend)
    {
        ArgumentNullException.ThrowIfNull(friend);
        data = friend;
        if (view == null)
        {
            return;
        }

        UIObjectUtil.SetText(view.txtNick, friend.nick ?? string.Empty);
        if (view.ldrAvatar != null)
        {
            view.ldrAvatar.Url = AvatarOf(friend);
        }

        view.ctrlFriendState?.SetSelectedIndex(1);
    }
}
