/*
 * Fills the shared gift-card screen with the Google Play cards and gives the PayPal-gold card
 * special treatment. FillShown gathers the candidates, GetShownCount decides how many are visible,
 * and PlaceCards moves the gold card into the last visible place before the base places them. When
 * the VipCardFinish preference changes, the gold card is dropped from the open list.
 */
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>The Google Play gift cards, paid from the PayPal balance; the PayPal-gold card keeps the last place.</summary>
public sealed class ExchangeMain_gwUI : GiftCardScreen<CardData_gw, ExchangeCardItemGw>
{
    public const string UIName = "ExchangeMain_gwUI";

    private Exchange_gwModel? model;

    public ExchangeMain_gwUI(UICtrlBase? ctrl)
        : base(ctrl, UIName)
    {
    }

    public object? guidanceModel;

    protected override uint ExchangedMsg => UICtrlMsg.GwExchangeDone;

    protected override int Slot => 1;

    /// <summary>
    /// Looked up again as long as it is null, so a model missing at OnInit can still be found
    /// later.
    /// </summary>
    private Exchange_gwModel? Model => model ??= ModuleMgr.ExistingIn(Services)?.GetModel<Exchange_gwModel>();

    public override void OnInit()
    {
        model = moduleMgr?.GetModel<Exchange_gwModel>();
        guidanceModel = moduleMgr?.GetModel<GuidanceModel>();
    }

    protected override void OnOpen()
    {
        var store = GameTaskDataMgr.In(Services);
        store.SetOpenExchangeGwUICount(store.GetOpenExchangeGwUICount() + 1);
        if (Model != null)
        {
            Model.isGuideHandShown = false;
        }

        // Step 1 ends once the screen is open; moving on before the refresh lets the list see step
        // 2.
        if (GameUIUtil.IsPPGuideStep(1))
        {
            store.SetPpGuide(2);
        }

        RefreshList();
        Refresh();
    }

    public override void AddListener()
    {
        base.AddListener();
        subs.On(TesselCore.Core.Events.DataChangeDispatcher.In(Services), PreferenceKeys.VipCardFinish, _ => OnCurrentCardFinished());
    }

    protected override ExchangeCardItemGw MakeItem(UiComponent component) => new(component);

    protected override bool IsGuideStep(int step) => GameUIUtil.IsPPGuideStep(step);

    protected override string GuideKey => PreferenceKeys.PpGuide;

    protected override string BalanceText() => ExchangeCommonUtil.FormatLocalMoneyPPBalance();

    protected override void FillShown()
    {
        var vipDone = GameTaskDataMgr.In(Services).GetVipCardFinish();
        foreach (var row in Model?.GetCardList() ?? [])
        {
            // The gold card drops out once its finish flag is set; other cards only need a saved
            // record.
            if ((!ExchangeCommonUtil.IsPayPalGold(row) || !vipDone) && GPCardHelper.GetCardData(row) is { } card)
            {
                shown.Add(card);
            }
        }
    }

    /// <summary>One card to unlock, every card opened, and a place for the PayPal-gold card until it is exchanged.</summary>
    public override int GetShownCount()
    {
        // Comparing with false matters: without a model the result is null and no extra place is
        // added. With 2 revealed and the gold card not yet exchanged the count is 1 + 2 + 1 = 4,
        // cut to 3 if only 3 cards are in shown.
        var count = 1 + RevealedCount() + (Model?.IsCurrentCardExchanged() == false ? 1 : 0);
        return Math.Min(count, shown.Count);
    }

    // The PayPal-gold card always takes the last visible place.
    protected override void PlaceCards()
    {
        var n = GetShownCount();
        // Reordering is needed only when some cards stay hidden; if all of them fit, the order
        // from FillShown stands.
        if (Model is { } m && n < shown.Count && !m.IsCurrentCardExchanged() && m.GetCurrentCardData() is { } current)
        {
            // With 6 cards, 3 of them visible and the gold card at index 5, it moves to index 2,
            // and the card that was there slides to index 3, out of view.
            shown.Remove(current);
            shown.Insert(Math.Max(0, n - 1), current);
        }

        base.PlaceCards();
    }

    public void OnCurrentCardFinished()
    {
        // The listener ignores the value it is sent and reads the flag from the store, so a change
        // that leaves it unset does nothing.
        if (!GameTaskDataMgr.In(Services).GetVipCardFinish())
        {
            return;
        }

        var gold = shown.FirstOrDefault(c => ExchangeCommonUtil.IsPayPalGold(c.GetVO()));
        if (gold != null)
        {
            shown.Remove(gold);
        }

        if (Binding?.listItem is { } list)
        {
            // Counted after the removal, because the cap in GetShownCount depends on the length of
            // shown.
            list.NumItems = GetShownCount();
        }
    }

    public override void OnCloseClick()
    {
        // Only a close at step 3 completes the guide, storing both the final step and the end
        // flag.
        if (GameUIUtil.IsPPGuideStep(3))
        {
            GameTaskDataMgr.In(Services).SetPpGuide(4);
            GameTaskDataMgr.In(Services).SetPpGuideEnd(true);
        }

        CloseSelf();
    }
}
