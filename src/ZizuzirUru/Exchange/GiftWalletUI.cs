/*
 * Lists past redeems of the one kind held in the controller's walletTab. Opening wires the close
 * button and the row renderer first, then RefreshList sets the row count, and RenderRecord fills
 * each row from the same source that was counted. Gifts and cashes come from the shared info data,
 * special coin records from the controller, which calls RefreshList again when either may have
 * changed.
 */
using TesselCore.Data.Pools;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.UIBindings.C503_redeem;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>The player's past redeems of one kind: gift cards, PayPal cash or special coins.</summary>
public sealed class GiftWalletUI : UIBase<RedeemGiftWalletBinding>
{
    public const string UIName = "GiftWalletUI";

    private readonly GiftWalletUICtrl? owner;
    private LazyCache<UiObject, RedeemRecordItem>? records;

    public GiftWalletUI(GiftWalletUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        owner = ctrl;
    }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "C503_redeem";
        config.assetName = "com_giftWallet";
        config.layer = UILayer.Top;
        config.hasMask = true;
    }

    protected override void OnOpenBefore()
    {
        if (View?.btnClose is { } close)
        {
            // Clearing first leaves a single handler however often the window opens on the same
            // view.
            close.OnClick.Clear();
            close.OnClick.Add(ctx =>
            {
                // Acts only on clicks whose sender is the button itself.
                if (ReferenceEquals(ctx.Sender, close))
                {
                    owner?.CloseUI(null);
                }
            });
        }

        if (View?.listWallet is { } list)
        {
            // Built anew on each opening, because OnClose disposes the cache and drops it.
            records = new LazyCache<UiObject, RedeemRecordItem>(o => new RedeemRecordItem(o as UiComponent));
            list.ItemRenderer = RenderRecord;
        }
    }

    protected override void OnOpen() => RefreshList();

    public void RefreshList()
    {
        if (View?.listWallet is not { } list || owner == null)
        {
            return;
        }

        var info = FeatureSwitch.GetInfoData();
        // Missing info data counts as 0 and empties the list, while a tab value outside the three
        // gives null and leaves the row count untouched.
        int? count = owner.walletTab switch
        {
            GiftWalletTab.diamondCard => info?.gifts?.Count ?? 0,
            GiftWalletTab.palPayCard => info?.redeem_cashes?.Count ?? 0,
            GiftWalletTab.specCoin => owner.specCoinRecords.Count,
            _ => null,
        };
        if (count is { } n)
        {
            list.NumItems = n;
        }
    }

    public void RenderRecord(int index, UiObject item)
    {
        // After OnClose the cache is null, so a late render call ends here.
        if (records == null || owner == null)
        {
            return;
        }

        var row = records.Get(item);
        var info = FeatureSwitch.GetInfoData();
        switch (owner.walletTab)
        {
            case GiftWalletTab.diamondCard:
                row.SetGiftRecord(At(info?.gifts, index));
                break;
            case GiftWalletTab.palPayCard:
                row.SetCashRecord(At(info?.redeem_cashes, index));
                break;
            case GiftWalletTab.specCoin:
                row.SetPayPalRecord(At(owner.specCoinRecords, index));
                break;
        }
    }

    public override void OnClose()
    {
        records?.Dispose();
        records = null;
    }

    /// <summary>
    /// Gives null instead of throwing when the list is missing or too short: with 3 records, index
    /// 3 yields null. The data is read again for each row, so it may differ from what was counted.
    /// </summary>
    private static T? At<T>(List<T>? list, int index)
        where T : class => list != null && index >= 0 && index < list.Count ? list[index] : null;
}
