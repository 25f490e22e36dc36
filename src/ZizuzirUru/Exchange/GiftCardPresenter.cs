using TesselCore.Core;
using TesselCore.Core.Timing;
using UiToolkit.Objects;
using Timer = TesselCore.Core.Timing.Timer;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.UICommon;
using ZizuzirUru.UIBindings.NM_paypal;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Exchange;

/// <summary>
/// One gift card of a list, both faces: the front with its value and exchange button, the back with its stage,
/// counted down by the item's own one-second timer.
/// </summary>
public abstract class GiftCardPresenter<TCard> : ListPresenterBase<UiPaypalCashCardLanguage, TCard>
    where TCard : CardStageData
{
    /// <summary>The context of the host the card was made in.</summary>
    protected Engine.Host.HostContext Services { get; } = Engine.Host.HostContext.Current;

    public const int FaceFront = 0;
    public const int FaceBack = 1;

    /// <summary>The back face's video button: the package's own addition, found by name beside the bound members.</summary>
    public const string VideoButtonName = "btnVideo";

    private readonly GuideHand guideHand = new();
    private Timer? timer;
    private bool isFlipping;

    // The button's own title, as the package gives it in the player's language.
    private string? redeemTitle;

    protected GiftCardPresenter(UiComponent component, string timerName)
        : base(component)
    {
        if (view == null)
        {
            return;
        }

        view.DownScale = 1f;
        view.ChangeStateOnClick = false;
        view.OnClick.Add(OnItemClick);
        view.btnRedeem?.OnClick.Add(ctx =>
        {
            ctx.StopPropagation();
            OnExchangeClick();
        });
        (view.GetChild(VideoButtonName) as UiButton)?.OnClick.Add(ctx =>
        {
            ctx.StopPropagation();
            OnVideoClick();
        });
        timer ??= MakeTimer(timerName);
    }

    public bool IsFlipping => isFlipping;

    public int Face => view?.ctrlSide?.SelectedIndex ?? FaceFront;

    public int ViewState => view?.ctrlStatus?.SelectedIndex ?? 0;

    public bool IsValid => view is { IsDisposed: false } && data != null;

    public bool IsGuideHandShown => guideHand.IsShown;

    public override void Dispose()
    {
        base.Dispose();
        guideHand.Hide();
        timer?.Destroy();
        timer = null;
    }

    public override void SetData(TCard? value)
    {
        var previous = data;
        base.SetData(value);
        AfterSetData(previous);
        OnTick();
    }

    protected virtual void AfterSetData(TCard? previous)
    {
    }

    protected void ShowBack()
    {
        if (view?.ctrlSide != null)
        {
            view.ctrlSide.SelectedIndex = FaceBack;
        }
    }

    protected abstract CardType_Common CardTypeOf(TCard card);

    protected abstract object? CardTextImage(CardType_Common type);

    protected abstract object? CardIcon(CardType_Common type);

    public abstract void OnExchangeClick();

    /// <summary>Whether the flow's guide stands at the step (answered by the shared guide queries).</summary>
    protected abstract bool IsGuideStep(int step);

    protected abstract void SetGuideStep(int step);

    protected abstract void OnGuideHandShown();

    /// <summary>At guide step 2 the hand points at the exchange button of the first card.</summary>
    public void ShowGuideHand()
    {
        if (IsGuideStep(2) && !guideHand.IsShown && guideHand.Show(view, view?.btnRedeem))
        {
            OnGuideHandShown();
        }
    }

    /// <summary>A press on the exchange button while its hand is shown moves the guide on.</summary>
    protected void PassGuideStep()
    {
        if (IsGuideStep(2) && guideHand.IsShown)
        {
            SetGuideStep(3);
            guideHand.Hide();
        }
    }

    public override void OnSetData()
    {
        if (!IsValid || view == null)
        {
            return;
        }

        var card = data!;
        var type = CardTypeOf(card);
        SetText(view.txtValue, ExchangeCommonUtil.FormatLocalMoney(card.GetCardCount(), false));
        if (view.ldrCardText != null)
        {
            view.ldrCardText.Texture = CardTextImage(type);
        }

        if (view.ldrCardIcon != null)
        {
            view.ldrCardIcon.Texture = CardIcon(type);
        }

        if (view.btnRedeem != null)
        {
            view.btnRedeem.Grayed = !card.CheckCanExchange();

            // The front of a card being delivered says so, rather than looking like a card to redeem.
            redeemTitle ??= view.btnRedeem.Title;
            view.btnRedeem.Title = card.IsExchangeState() ? Text(OnItsWayKey, OnItsWayText) : redeemTitle;
        }

        if (!card.IsExchangeState())
        {
            // A card whose order ended is offered again on its front.
            view.ctrlStatus?.SetSelectedIndex(0);
            view.ctrlSide?.SetSelectedIndex(FaceFront);
            return;
        }

        if (card.GetStatusVO() is not { } row)
        {
            return;
        }

        switch (row.status)
        {
            case 3:
                SetVar(view.txtRank, "rank", row.sendRank);
                break;
            case 2:
                SetVar(view.txtMinute, "minute", MinutesPerAd(row));
                break;
            case 1:
                SetVar(view.txtMinute, "minute", MinutesPerAd(row));
                ShowAdProgress(card);
                break;
        }
    }

    // The advert bar moves with every video watched, not only when the card's stage changes.
    private void ShowAdProgress(TCard card)
    {
        var need = card.GetNeedAdCount();
        var have = card.GetAdCount();
        var watched = GameTaskDataMgr.In(Services).GetWatchAdCount();
        var target = need + watched - have;

        // Videos past the stage's need count no further: the counter stops at its target.
        var shown = Math.Min(watched, target);
        if (view?.barProgress is { } bar)
        {
            SetText(bar.txtValue, target >= 1 ? shown + "/" + target : string.Empty);
            bar.Max = target;
            bar.Value = shown;
        }
    }

    /// <summary>The back's page of a card whose payout moment the server set: its countdown to it, nothing a video could move.</summary>
    public const int PagePayout = 7;

    /// <summary>
    /// The page of the back: 1..4 for advert stages (first or later, wanting adverts or waiting), 5 queue, 6 rank,
    /// and the payout countdown for a card the server times.
    /// </summary>
    public int GetViewState()
    {
        if (!IsValid || !data!.IsExchangeState())
        {
            return 0;
        }

        var card = data;
        if (card.IsServerTimed())
        {
            return PagePayout;
        }

        return card.GetStatusVO()?.status switch
        {
            3 => 6,
            2 => 5,
            1 when card.status == 1 => card.CheckStateCondition() ? 2 : 1,
            1 => card.CheckStateCondition() ? 4 : 3,
            _ => 0,
        };
    }

    public void OnTick()
    {
        if (!IsValid || !data!.IsExchangeState() || view == null)
        {
            return;
        }

        var card = data;
        var remain = card.GetRemainTime();
        if (view.ctrlStatus != null)
        {
            view.ctrlStatus.SelectedIndex = GetViewState();
        }

        if (card.GetStatusVO() is not { } row)
        {
            return;
        }

        var text = ExchangeCommonUtil.FormatHms(remain);
        if (card.IsServerTimed())
        {
            SetVar(view.txtCountdown, "time", text);
        }

        switch (row.status)
        {
            case 1:
                SetVar(view.txtCountdown, "time", text);
                SetVar(view.txtWaitTime, "time", text);
                ShowAdProgress(card);
                if (card.CheckStateCondition())
                {
                    // A card the server times ends with the server's payout, not with a stage of its own.
                    if (remain <= 0 && !card.IsServerTimed())
                    {
                        card.NextState();
                        OnSetData();
                        OnTick();
                        return;
                    }

                    // No advert is wanted any more: the hint shows what one more saves.
                    SetAdHint(view.txtAdHint, 0);
                    SetVar(view.txtAdHint, "minute", MinutesPerAd(row));
                }
                else
                {
                    SetAdHint(view.txtAdHint, card.GetNeedAdCount() - card.GetAdCount());
                    SetVar(view.txtAdHint, "minute", MinutesPerAd(row));
                    if (remain <= 0 && !card.IsServerTimed())
                    {
                        card.SetStatusTime(card.GetRoundStart(ExchangeCommonUtil.GetServerNow()));
                    }
                }

                break;
            case 2:
            case 3:
                SetVar(view.txtWaitTime, "time", text);
                SetVar(view.txtQueue, "time", text);
                SetVar(view.txtQueue, "people", card.GetPeople());
                if (row.status == 3)
                {
                    SetVar(view.txtQueue, "rank", card.GetPeople());
                }

                if (remain <= 0 && !card.IsServerTimed())
                {
                    // The next queue round starts when this one ran out, not when the screen happens to look;
                    // one that would already be over too starts now.
                    var ranOut = card.GetStatusTime() + card.GetWaitTime();
                    var now = ExchangeCommonUtil.GetServerNow();
                    card.RefreshStatusData();
                    card.SetStatusTime(ranOut + card.GetWaitTime() > now ? ranOut : now);
                    OnSetData();
                    OnTick();
                }

                break;
        }
    }

    /// <summary>Turns a card in exchange to its other face; a click during a turn is ignored.</summary>
    public void OnItemClick()
    {
        if (!IsValid || !data!.IsExchangeState() || isFlipping || view == null)
        {
            return;
        }

        isFlipping = true;
        var toFront = Face == FaceBack;
        var transition = toFront ? view.transShowCard : view.transShowProgress;
        void Done()
        {
            if (view?.ctrlSide != null)
            {
                view.ctrlSide.SelectedIndex = toFront ? FaceFront : FaceBack;
            }

            isFlipping = false;
        }

        if (transition == null)
        {
            Done();
            return;
        }

        transition.Play(Done);
    }

    /// <summary>
    /// The back's video button: a watched video counts for every card's stage (the adverts a stage asks for, then
    /// time or places off its wait), as any rewarded video does.
    /// </summary>
    public void OnVideoClick()
    {
        if (IsValid && data!.IsExchangeState())
        {
            GameUIUtil.WatchVideoSucceed(Services, null);
        }
    }

    /// <summary>A card just exchanged turns to its stage page.</summary>
    public void OnExchangeResult(bool success)
    {
        OnTick();
        OnSetData();
        if (success && Face == FaceFront)
        {
            OnItemClick();
        }

        guideHand.Hide();
    }

    /// <summary>The tip for too small a balance: the missing local amount, never below 0.</summary>
    protected static void ShowShortTip(float cardDollars, float balance)
    {
        var missing = Math.Max(0d, ExchangeCommonUtil.ToLocalAmountDouble(cardDollars) - ExchangeCommonUtil.ToLocalAmountDouble(balance));
        var template = Text(ShortKey, ShortText);
        FeatureSwitch.ShowTip(string.Format(System.Globalization.CultureInfo.InvariantCulture, template, ExchangeCommonUtil.FormatCurrencyAmount(missing)));
    }

    public const string OnItsWayKey = "exchange_card_on_its_way";
    public const string OnItsWayText = "On its way";

    private static string Text(string key, string fallback) => LangueCtrl.Instance?.GetTextByKeyOr(key, fallback) ?? fallback;

    public const string ShortKey = "exchange_tips1";
    public const string ShortText = "Collect another {0} to exchange for gift cards!";

    private static int MinutesPerAd(CardStatusVO row) => (int)Math.Ceiling(row.adSpeed / 60.0);

    private static void SetText(UiTextField? field, string text)
    {
        if (field != null)
        {
            field.Text = text;
        }
    }

    private static void SetVar(UiTextField? field, string name, string value)
    {
        if (field != null)
        {
            field.SetVar(name, value);
            field.FlushVars();
        }
    }

    // The count picks the wording, so the hint is written whole rather than through its template variable.
    private static void SetAdHint(UiTextField? field, int videos)
    {
        if (field != null)
        {
            field.Text = ShownText.Format(GameTextKeys.WatchMoreVideos, videos);
        }
    }

    private static void SetVar(UiTextField? field, string name, int value) => SetVar(field, name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private Timer? MakeTimer(string name)
    {
        if (TimerMgr.ExistingIn(Services) is not { } timers)
        {
            return null;
        }

        var made = timers.CreateTimer(name, TimeType.Time);
        made.AddLoopTimer(1f, _ => OnTick());
        return made;
    }
}
