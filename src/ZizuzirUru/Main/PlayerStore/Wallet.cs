using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Data;
using TesselCore.Data.Config;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>
/// The player's PayPal cash as one figure: what game play collected and has not reported yet (pending), what was
/// reported and the server has not answered (in flight), what the server confirmed, and what still flies to the money
/// bar (landing). Screens bind <see cref="Shown"/> and <see cref="Landing"/> instead of adding the parts up each frame.
/// Owned by the player data store; main thread only.
/// </summary>
public sealed class Wallet
{
    private readonly BalanceOutbox outbox;
    private readonly Func<InfoModel?> info;
    private readonly Func<BaseVO?> creditRow;
    private readonly string creditField;
    private readonly Func<float, BaseVO?, string?, Action<BalanceOutcome>?, bool, bool> report;
    private double landing;
    private int landingFlights;

    public Wallet(BalanceOutbox outbox, Func<InfoModel?> info, Func<BaseVO?> creditRow, string creditField, Func<float, BaseVO?, string?, Action<BalanceOutcome>?, bool, bool> report)
    {
        this.outbox = outbox;
        this.info = info;
        this.creditRow = creditRow;
        this.creditField = creditField;
        this.report = report;
    }

    /// <summary>The host whose player data store owns the wallet (and the pending diamonds flushed beside its cash).</summary>
    public HostContext? Services { get; init; }

    /// <summary>Confirmed, in flight and pending together: what the money bar reads and flights count up onto.</summary>
    public Bindable<float> Shown { get; } = new();

    /// <summary>Money flown towards the bar, not yet landed and credited.</summary>
    public Bindable<float> Landing { get; } = new();

    /// <summary>The whole wallet, money still landing included.</summary>
    public float ShownWithLanding => Shown.Value + Landing.Value;

    /// <summary>Cash game play collected and not yet reported to the server.</summary>
    public float Pending { get; private set; }

    /// <summary>Cash reported (or waiting to be) and not yet answered by the server.</summary>
    public float InFlight => outbox.UnsettledGain(InFlightKind.PayPal);

    /// <summary>The balance the server confirmed.</summary>
    public float Confirmed => info()?.basic?.SPEC_COIN?.PP ?? 0f;

    /// <summary>Diamonds game play collected in this host and not yet credited to its balance.</summary>
    public float PendingDiamonds { get; private set; }

    /// <summary>Collected cash waits for the next flush.</summary>
    public void Add(float amount) => SetPending(Pending + amount);

    public void SetPending(float amount)
    {
        Pending = amount;
        Recount();
    }

    public void SetPendingDiamonds(float amount)
    {
        PendingDiamonds = amount;

        // Typed, so the amount reaches typed listeners unboxed; with none listening nothing is dispatched.
        if (Services != null && UICtrlMsgDispatcher.In(Services) is var events && events.HasAnyListener(UICtrlMsg.PendingDiamondsChanged))
        {
            events.Dispatch(UICtrlMsg.PendingDiamondsChanged, amount);
        }
    }

    /// <summary>
    /// Reports what is pending as one change. Cash that cannot go now stays pending, unless <paramref name="waitForLink"/>
    /// asks that the report wait for the link (the game going down, when pending cash would be lost).
    /// </summary>
    public void Flush(bool waitForLink = false)
    {
        var cash = Pending;
        if (cash == 0f)
        {
            return;
        }

        // Pending and in flight change hands before anyone hears: the figure does not dip in between.
        Pending = 0f;
        Report(cash, waitForLink);
        Recount();
    }

    // Apart from the flush, so that the outcome's closure is made only when there is cash: a closure over a local
    // of the flush itself would be allocated at every tick.
    private void Report(float cash, bool waitForLink) => Credit(cash, outcome => OnFlushOutcome(cash, outcome), waitForLink);

    /// <summary>
    /// Reports PayPal money the server must accept; <paramref name="outcome"/> hears what became of it. A gain the
    /// player claimed waits for the link when it is down, unless <paramref name="waitForLink"/> says otherwise.
    /// </summary>
    public bool Credit(float amount, Action<BalanceOutcome>? outcome = null, bool waitForLink = true) =>
        report(amount, creditRow(), creditField, outcome, waitForLink);

    /// <summary>A flight of <paramref name="amount"/> set off towards the bar.</summary>
    public void BeginLanding(double amount)
    {
        landingFlights++;
        landing += amount;
        Recount();
    }

    /// <summary>
    /// The flight landed: from now on <paramref name="credit"/>, the report it hands over, counts it. Listeners hear
    /// once both are done, so the figure does not dip between the two.
    /// </summary>
    public void EndLanding(double amount, Action? credit)
    {
        landing = --landingFlights > 0 ? landing - amount : 0;
        credit?.Invoke();
        Recount();
    }

    /// <summary>
    /// Adds the parts up again and tells the listeners what changed, the bar's figure first. The store calls it when a
    /// part changed elsewhere (a server balance, a settled report); screens call it once when they open.
    /// </summary>
    public float Recount()
    {
        var shownChanged = Shown.SetQuietly(Confirmed + Pending + InFlight, out var oldShown);
        var landingChanged = Landing.SetQuietly(landingFlights > 0 ? (float)landing : 0f, out var oldLanding);
        if (shownChanged)
        {
            Shown.Announce(oldShown);
        }

        if (landingChanged)
        {
            Landing.Announce(oldLanding);
        }

        return Shown.Value;
    }

    private void OnFlushOutcome(float cash, BalanceOutcome outcome)
    {
        if (outcome == BalanceOutcome.Unsent)
        {
            LogUtil.LogWarning("[MoneyModel]Cash report not sent, kept as pending: " + cash);
            Add(cash);
        }
        else if (outcome == BalanceOutcome.Refused)
        {
            // The server's answer is final (a daily or earning limit): sending it again every tick would only be
            // refused again, and the wallet would go on showing money the player does not have.
            LogUtil.LogWarning("[MoneyModel]Cash report refused by the server, dropped: " + cash);
        }
    }
}
