/*
 * Draws the game-card store: a row of cash-out tabs, the selected tab's background and its gift
 * cards. OnOpen fills the balance and the tabs, then dispatches CashOutTabSelected for the first
 * row; the window's own listener passes that, like any later selection, to OnStoreSelected, which
 * redraws the cards. The item presenters made by the list renderers are held in titles and
 * cardItems, and are disposed before each redraw and on close. The selected row is also written to
 * GameRedeemIcons.currentCashOut, which is shared outside this window.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Packages;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.NM_gameRedeem;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>The game-card store: a tab per cash-out row and, for the selected tab, its gift cards.</summary>
public sealed class GameExchangeUI : UIBase<UiGameRedeemGameRedeem>
{
    public const string UIName = "GameExchangeUI";

    /// <summary>The header's diamond balance: the package's own addition, found by name beside the bound members.</summary>
    public const string DiamondsTextName = "txtDiamonds";

    /// <summary>
    /// Presenters are added as the list renders them; cards, by contrast, holds the data that the
    /// card renderer indexes.
    /// </summary>
    private readonly List<CashOutTitleItem> titles = [];
    private readonly List<GameExchangeCardItem> cardItems = [];
    private readonly List<GameCardData> cards = [];

    public GameExchangeUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public GameExchangeModel? Model { get; private set; }

    public CashOutVO? Selected { get; private set; }

    public IReadOnlyList<GameCardData> Cards => cards;

    public IReadOnlyList<GameExchangeCardItem> CardItems => cardItems;

    public IReadOnlyList<CashOutTitleItem> Titles => titles;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = GameRedeemIcons.Package;
        config.assetName = "com_gameRedeem";
        config.layer = UILayer.Normal;
    }

    public override void OnInit() => Model = moduleMgr?.GetModel<GameExchangeModel>();

    public override void BindView()
    {
        // The arrows depend on the scroll position, so each scroll event recomputes them; the
        // direct call below sets them before any scrolling.
        View?.listTitle?.ScrollPane?.OnScroll.Add(RefreshArrows);
        View?.btnHome?.OnClick.Add(CloseSelf);
        RefreshArrows();
    }

    public override void AddListener()
    {
        subs.On(UICtrlMsgDispatcher.In(Services), UICtrlMsg.CashOutTabSelected, OnStoreSelected);
        subs.On(DataChangeDispatcher.In(Services), PreferenceKeys.Diamond, _ => RefreshDiamonds());
    }

    /// <summary>
    /// The player's diamonds in whole diamonds, as the prices count them: rounded down, so a balance that reads as a
    /// price always buys it.
    /// </summary>
    public void RefreshDiamonds()
    {
        // Looked up by name on each refresh; a package without this text field is simply skipped.
        if (view?.GetChild(DiamondsTextName) is UiTextField text)
        {
            // Without a store the balance reads 0; a balance of 99.9 reads 99.
            var diamonds = Math.Floor((double)(GameTaskDataMgr.ExistingIn(Services)?.GetDiamond() ?? 0f));
            text.Text = diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected override void OnOpen()
    {
        RefreshDiamonds();
        RefreshTitles();
        var first = CashOutVOModel.In(Services).GetFirstVO();
        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.CashOutTabSelected, first);

        // The window hears its own selection; the cards are drawn once unless that did not reach it.
        if (!ReferenceEquals(Selected, first) || first == null)
        {
            // A null first row always comes here, because a null Selected cannot show whether the
            // message arrived; the call then only stores null again.
            OnStoreSelected(first);
        }
    }

    public override void OnClose()
    {
        // Presenters need disposing, while the entries of cards are records read from elsewhere
        // and are only dropped from the list.
        DisposeAll(titles);
        DisposeAll(cardItems);
        cards.Clear();
    }

    public void RefreshTitles()
    {
        DisposeAll(titles);
        if (View?.listTitle is not { } list)
        {
            return;
        }

        // Set before NumItems, so that the renderer is in place when the list builds its rows.
        list.ItemRenderer = (i, item) =>
        {
            var title = new CashOutTitleItem(item as UiComponent);
            title.SetData(CashOutVOModel.In(Services).GetVOByIndex(i));
            // Marks the title against the selection held at render time; on opening, that is
            // before the first row is dispatched.
            title.OnTitleSelected(Selected);
            titles.Add(title);
        };
        list.NumItems = CashOutVOModel.In(Services).GetCount();
    }

    public void OnStoreSelected(CashOutVO? row)
    {
        Selected = row;
        // Set before the cards are redrawn, so code that reads the shared row while they are built
        // sees the new tab. A null row is stored too, but leaves the background and cards as they
        // are.
        GameRedeemIcons.currentCashOut = Selected;
        if (Selected == null)
        {
            return;
        }

        if (View?.ldrStoreBg != null)
        {
            // The picture is chosen by row id: id 3 gives img_storeBg_3.
            View.ldrStoreBg.Url = UiPackage.GetItemURL(GameRedeemIcons.Package, "img_storeBg_" + Selected.id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        RefreshCards();
    }

    public void RefreshCards()
    {
        DisposeAll(cardItems);
        cards.Clear();
        // Ids without a gift row or without a card record are skipped, so list positions follow
        // cards, not CardID: ids 4, 5, 6 with no row for 5 give two items, 4 and 6.
        foreach (var id in Selected?.CardID ?? [])
        {
            if (GiftVOModel.In(Services).HasId(id) && GameRedeemIcons.GetCardData(GiftVOModel.In(Services).GetVO(id)) is { } card)
            {
                cards.Add(card);
            }
        }

        if (View?.listCard is not { } list)
        {
            return;
        }

        list.ItemRenderer = (i, item) =>
        {
            var cardItem = new GameExchangeCardItem(item as UiComponent);
            cardItem.SetData(cards[i]);
            cardItems.Add(cardItem);
        };
        list.NumItems = cards.Count;
    }

    public void RefreshArrows()
    {
        if (View == null)
        {
            return;
        }

        // PercX runs from 0 at the left end to 1 at the right. At 0 only the right arrow can show,
        // at 0.4 both, at 1 only the left. A list that fits its width has MaxX 0 and gets no right
        // arrow; without a pane both are hidden.
        var pane = View.listTitle?.ScrollPane;
        var x = pane?.PercX ?? 0f;
        if (View.btnArrowLeft != null)
        {
            View.btnArrowLeft.Visible = x > 0f;
        }

        if (View.btnArrowRight != null)
        {
            View.btnArrowRight.Visible = pane != null && pane.MaxX > 0f && x < 1f;
        }
    }

    private static void DisposeAll<T>(List<T> items)
        where T : class
    {
        foreach (var item in items)
        {
            // The constraint on T offers no Dispose, so each presenter type is matched here; a new
            // item type needs its own case, or it would be cleared without being disposed.
            switch (item)
            {
                case GameExchangeCardItem card:
                    card.Dispose();
                    break;
                case CashOutTitleItem title:
                    title.Dispose();
                    break;
            }
        }

        items.Clear();
    }
}
