using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data.Pools;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.NM_paypal;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>
/// A flow's gift-card list: the cards in exchange or exchanged before and the next one to unlock, so the cards open
/// one after another, over the flow's balance.
/// </summary>
public abstract class GiftCardScreen<TCard, TItem> : UIBase
    where TCard : CardStageData
    where TItem : GiftCardPresenter<TCard>
{
    protected readonly List<TCard> shown = [];
    private readonly LazyCache<UiObject, TItem> items;
    private readonly GuideHand closeHand = new();
    private NMPaypalComPaypal? binding;

    protected GiftCardScreen(UICtrlBase? ctrl, string name)
        : base(ctrl)
    {
        uiName = name;
        items = new LazyCache<UiObject, TItem>(obj => MakeItem((UiComponent)obj));
    }

    public NMPaypalComPaypal? Binding => binding;

    public IReadOnlyList<TCard> Shown => shown;

    public IEnumerable<TItem> Items => items.Items.Values;

    protected abstract uint ExchangedMsg { get; }

    protected abstract int Slot { get; }

    protected abstract TItem MakeItem(UiComponent component);

    protected abstract string BalanceText();

    protected abstract void FillShown();

    /// <summary>Whether the flow's guide stands at the step (answered by the shared guide queries).</summary>
    protected abstract bool IsGuideStep(int step);

    /// <summary>The preference whose change may move the flow's guide.</summary>
    protected abstract string GuideKey { get; }

    public bool IsCloseHandShown => closeHand.IsShown;

    /// <summary>How many of the shown records the list shows.</summary>
    public abstract int GetShownCount();

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "NM_paypal";
        config.assetName = "com_paypal";
        config.layer = UILayer.Top;
    }

    public override void BindView()
    {
        binding = view as NMPaypalComPaypal;
        binding?.btnBack?.OnClick.Add(OnCloseClick);
        binding?.btnRule?.OnClick.Add(OnRuleClick);
    }

    public override void OnClose()
    {
        closeHand.Hide();
        DisposeItems();
    }

    public override void AddListener()
    {
        subs.On(ModelMsgDispatcher.In(Services), ModelMsg.SpecCoinChanged, _ => OnSpecCoinChanged());
        subs.On(UICtrlMsgDispatcher.In(Services), ExchangedMsg, OnCardExchanged);
        subs.On(DataChangeDispatcher.In(Services), GuideKey, _ => OnGuideChanged());
    }

    public void RefreshList()
    {
        if (binding?.listItem is not { } list)
        {
            return;
        }

        list.ItemRenderer = OnRenderItem;
        shown.Clear();
        FillShown();
        RevealedFirst();
        PlaceCards();
    }

    /// <summary>
    /// Whether a card has opened up on the list: it is in exchange or was exchanged before. A card paid out stays
    /// open, so a payout never hides another card.
    /// </summary>
    public static bool IsRevealed(TCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return card.IsExchangeState() || card.exchangeCount > 0;
    }

    /// <summary>How many of the shown records have opened up.</summary>
    protected int RevealedCount() => shown.Count(IsRevealed);

    // The opened cards come first, in table order, so the count shown always covers every one of them.
    private void RevealedFirst()
    {
        var ordered = shown.Where(IsRevealed).Concat(shown.Where(c => !IsRevealed(c))).ToList();
        shown.Clear();
        shown.AddRange(ordered);
    }

    protected virtual void PlaceCards()
    {
        if (binding?.listItem is { } list)
        {
            list.NumItems = GetShownCount();
        }
    }

    public void Refresh()
    {
        if (binding?.comMyCash is { } cash)
        {
            if (cash.txtValue != null)
            {
                cash.txtValue.Text = BalanceText();
            }

            if (cash.ldrIcon != null)
            {
                cash.ldrIcon.Texture = ExchangeCommonUtil.GetCountryIcon(Slot);
            }
        }

        OnGuideChanged();
    }

    /// <summary>At guide step 3 a hand points at the close button; at any other step it goes.</summary>
    public void OnGuideChanged()
    {
        if (IsGuideStep(3))
        {
            closeHand.Show(binding, binding?.btnBack);
        }
        else
        {
            closeHand.Hide();
        }
    }

    public void OnSpecCoinChanged()
    {
        if (binding?.comMyCash?.txtValue is { } value)
        {
            value.Text = BalanceText();
        }

        foreach (var item in items.Items.Values)
        {
            item.OnSetData();
        }
    }

    public virtual void OnCardExchanged() => PlaceCards();

    public virtual void OnCloseClick() => CloseSelf();

    public void OnRuleClick() => UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenExchangeRule_CommonUI, null);

    public void OnRenderItem(int index, UiObject child)
    {
        if (index < 0 || index >= shown.Count)
        {
            return;
        }

        var item = items.Get(child);
        if (index == 0)
        {
            item.ShowGuideHand();
        }

        item.SetData(shown[index]);
    }

    private void DisposeItems()
    {
        foreach (var item in items.Items.Values)
        {
            item.Dispose();
        }

        items.Items.Clear();
    }
}
