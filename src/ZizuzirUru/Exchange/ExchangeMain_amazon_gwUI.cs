/*
 * Fills the shared gift-card screen with the Amazon cards. Opening counts the visit, resets the
 * guide-hand flag and moves the guide on before the list is refreshed; FillShown then supplies the
 * candidate cards and GetShownCount limits how many of them are visible.
 */
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>The Amazon gift cards, paid from the Amazon balance; each exchange reveals one more card.</summary>
public sealed class ExchangeMain_amazon_gwUI : GiftCardScreen<CardData_amazon_gw, ExchangeCardItemAmazonGw>
{
    public const string UIName = "ExchangeMain_amazon_gwUI";

    private Exchange_amazon_gwModel? model;

    public ExchangeMain_amazon_gwUI(UICtrlBase? ctrl)
        : base(ctrl, UIName)
    {
    }

    protected override uint ExchangedMsg => UICtrlMsg.AmazonGwExchangeDone;

    protected override int Slot => 2;

    /// <summary>
    /// Looked up again as long as it is null, so a model that was not there at OnInit can still be
    /// found later.
    /// </summary>
    private Exchange_amazon_gwModel? Model => model ??= ModuleMgr.ExistingIn(Services)?.GetModel<Exchange_amazon_gwModel>();

    public override void OnInit() => model = moduleMgr?.GetModel<Exchange_amazon_gwModel>();

    protected override void OnOpen()
    {
        var store = GameTaskDataMgr.In(Services);
        store.SetOpenExchangeAmazonGwUICount(store.GetOpenExchangeAmazonGwUICount() + 1);
        if (Model != null)
        {
            Model.isGuideHandShown = false;
        }

        // Opening the screen completes step 1; the refresh below then already sees step 2.
        if (GameUIUtil.IsAmazonGuideStep(1))
        {
            store.SetAmazonGuide(2);
        }

        RefreshList();
        Refresh();
    }

    protected override ExchangeCardItemAmazonGw MakeItem(UiComponent component) => new(component);

    protected override bool IsGuideStep(int step) => GameUIUtil.IsAmazonGuideStep(step);

    protected override string GuideKey => PreferenceKeys.AmazonGuide;

    public override void OnCloseClick()
    {
        // Closing at step 3 finishes the guide; closing at another step leaves it where it is.
        if (GameUIUtil.IsAmazonGuideStep(3))
        {
            GameTaskDataMgr.In(Services).SetAmazonGuide(4);
            GameTaskDataMgr.In(Services).SetAmazonGuideEnd(true);
        }

        CloseSelf();
    }

    protected override string BalanceText() => ExchangeCommonUtil.FormatLocalMoneyAWSBalance();

    protected override void FillShown()
    {
        foreach (var row in Model?.GetCardList() ?? [])
        {
            // A row without a saved record is left out, so shown can be shorter than the model's
            // card list.
            if (AmazonCardUtil.GetCardData(row) is { } card)
            {
                shown.Add(card);
            }
        }
    }

    /// <summary>
    /// One card beyond the revealed ones: 2 revealed out of 5 shows 3, while 5 out of 5 stays at 5
    /// and an empty list gives 0.
    /// </summary>
    public override int GetShownCount() => Math.Min(1 + RevealedCount(), shown.Count);
}
