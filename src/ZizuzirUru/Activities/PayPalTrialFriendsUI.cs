/*
 * Lists the friends counted for the PayPal trial, read from PayPalTrialModel.friendProgress. On
 * opening, BuildList prepares the virtual list and its cache of WakeUpItem presenters, then
 * RefreshView sets the item count, and the list calls RenderItem for the rows it shows. Friends
 * looks the data up on each call, so the window keeps no list of its own.
 */
using TesselCore.Core;
using TesselCore.Data.Pools;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Exchange;
using ZizuzirUru.UIBindings.CS610_paypalTrial;

namespace ZizuzirUru.Activities;

/// <summary>The trial's invited friends with their avatars, in a virtual list.</summary>
public sealed class PayPalTrialFriendsUI : UIBase<PaypalTrialPaypalTrialFriendsBinding>
{
    public const string UIName = "PayPalTrialFriendsUI";

    private LazyCache<UiObject, WakeUpItem>? items;

    public PayPalTrialFriendsUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public PaypalTrialPaypalTrialFriendsBinding? Binding => View;

    public IEnumerable<WakeUpItem> Items => items?.Items.Values ?? Enumerable.Empty<WakeUpItem>();

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "CS610_paypalTrial";
        config.assetName = "com_paypalTrialFriends";
        config.layer = UILayer.Normal;
        config.openTween = true;
        config.hasMask = true;
    }

    public override void BindView()
    {
        View?.btnClose?.OnClick.Add(() => (ctrl as PayPalTrialFriendsUICtrl)?.CloseWindow());
    }

    protected override void OnOpen()
    {
        BuildList();
        RefreshView();
    }

    public override void OnDispose()
    {
        items?.Dispose();
        items = null;
    }

    public void BuildList()
    {
        // Created only when missing, so opening again reuses the presenters already tied to the
        // list objects; OnDispose ends them.
        items ??= new LazyCache<UiObject, WakeUpItem>(obj => new WakeUpItem(obj as UiComponent));
        if (View?.listInvited is { } list)
        {
            list.SetVirtual();
            // Has to be set before RefreshView assigns the count, since the list then asks for its
            // rows.
            list.ItemRenderer = RenderItem;
        }
    }

    public void RefreshView()
    {
        // When there is no model the count is left as it was, not set to 0.
        if (Friends() is { } friends && View?.listInvited is { } list)
        {
            list.NumItems = friends.Count;
        }
    }

    private List<TrialFriendProgress>? Friends() =>
        ModuleMgr.ExistingIn(Services)?.GetModel<PayPalTrialModel>()?.friendProgress;

    private void RenderItem(int index, UiObject item)
    {
        // The data is looked up again for each row and may have become shorter than the count set
        // earlier, hence the index check.
        if (Friends() is { } friends && index < friends.Count && items != null)
        {
            items.Get(item).SetData(friends[index]);
        }
    }
}
