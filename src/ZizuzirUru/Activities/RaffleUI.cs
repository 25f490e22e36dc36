using System.Globalization;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Exchange;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UIBindings.C504_raffle;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>
/// The raffle window: the player's tickets, one ticket panel per shop pack, one prize per reward row and the recent
/// draws. Opening it starts the raffle's popup sequence; its first step is answered at once, which refreshes the info
/// and history, and the lists follow each answer. Its buy buttons are held while a purchase is in flight.
/// </summary>
public sealed class RaffleUI : UIBase<RaffleComRaffle>
{
    public const string UIName = "RaffleUI";

    private readonly List<RaffleTicketPanel> tickets = [];
    private readonly List<RaffleRewardItem> rewards = [];
    private readonly List<RaffleHistoryItem> history = [];
    private readonly HeldButtons held;
    private bool startPending;

    public RaffleModel? model;

    public RaffleUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        held = new HeldButtons(BuyButtons);
    }

    public IReadOnlyList<RaffleTicketPanel> Tickets => tickets;

    public IReadOnlyList<RaffleRewardItem> Rewards => rewards;

    /// <summary>Whether the buy buttons are held while a purchase is in flight.</summary>
    public bool IsHeld => held.IsHeld;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "C504_raffle";
        config.assetName = "com_raffle";
        config.layer = UILayer.Top;
        config.openTween = true;
        config.hasMask = true;
    }

    public override void OnInit() => model = moduleMgr?.GetModel<RaffleModel>();

    public override void BindView()
    {
        View?.btnClose?.OnClick.Add(Close);
        if (View?.listTicket is { } ticketList)
        {
            ticketList.ItemRenderer = (i, item) => Render(tickets, i, item, c => new RaffleTicketPanel(c, held), (p, n) => p.SetData(n, Shop()![n]));
        }

        if (View?.listReward is { } rewardList)
        {
            rewardList.ItemRenderer = (i, item) => Render(rewards, i, item, c => new RaffleRewardItem(c), (p, n) => p.SetData(Prizes()![n], n));
        }

        if (View?.listHistory is { } historyList)
        {
            historyList.ItemRenderer = (i, item) => Render(history, i, item, c => new RaffleHistoryItem(c), (p, n) => p.SetData(model!.history!.history![n]));
        }
    }

    public override void AddListener()
    {
        subs.On(ctrlDispatcher, CtrlMsg.RaffleStartPopup, _ => ctrlDispatcher?.Dispatch(CtrlMsg.RaffleStepDone, null));
        subs.On(ctrlDispatcher, CtrlMsg.RaffleInfoUpdated, _ => Refresh());
        subs.On(ctrlDispatcher, CtrlMsg.RaffleHistoryUpdated, _ => Refresh());

        // The listeners come after the open, so the sequence starts once they hear its first step.
        if (startPending)
        {
            startPending = false;
            ctrlDispatcher?.Dispatch(CtrlMsg.OpenRaffle, null);
        }
    }

    protected override void OnOpen()
    {
        Refresh();
        startPending = true;

        // A purchase made before the window opened may still be in flight.
        if (Services.Find<RaffleCtrl>() is { } raffle)
        {
            held.While(Services, () => raffle.buyPending);
        }
    }

    public override void OnClose()
    {
        held.Release();
        tickets.Clear();
        rewards.Clear();
        history.Clear();
    }

    public void Refresh()
    {
        if (View?.txtTickets is { } count)
        {
            count.Text = (model?.extraInfo?.ticket ?? 0).ToString(CultureInfo.InvariantCulture);
        }

        SetCount(View?.listTicket, tickets, Shop()?.Count ?? 0);
        SetCount(View?.listReward, rewards, Prizes()?.Count ?? 0);
        SetCount(View?.listHistory, history, model?.history?.history?.Count ?? 0);
    }

    private static List<RaffleTicket>? Shop() => FeatureSwitch.GetConf()?.shop;

    // A revealed draw keeps its buttons off, so the hold neither takes nor gives them back.
    private IEnumerable<UiButton?> BuyButtons() => model?.HasRaffleData() == true ? [] : tickets.Select(t => t.View?.btnBuy);

    private static List<RaffleReward>? Prizes() => FeatureSwitch.GetConf()?.reward;

    private static void SetCount<T>(UiList? list, List<T> presenters, int count)
    {
        presenters.Clear();
        if (list != null)
        {
            list.NumItems = count;
        }
    }

    private static void Render<T>(List<T> presenters, int index, UiObject item, Func<UiComponent, T> make, Action<T, int> fill)
    {
        if (item is not UiComponent component)
        {
            return;
        }

        var presenter = make(component);
        fill(presenter, index);
        presenters.Add(presenter);
    }
}
