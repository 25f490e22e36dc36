using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.UIBindings.NM_gameRedeem;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>
/// One gift card of the store: its value and price and the buy button; once bought, its delivery step with a live
/// countdown, redrawn every second by its own timer. A click on a bought card flips it.
/// </summary>
public sealed class GameExchangeCardItem : ListPresenterBase<UiGameRedeemCard, GameCardData>
{
    private readonly Engine.Host.HostContext services = Engine.Host.HostContext.Current;

    public const string ShortTipKey = "exchange_tips1";
    public const string ShortTipText = "Collect another {0} to exchange for gift cards!";
    public const string TimerName = "GameExchangeCardItem";

    private TesselCore.Core.Timing.Timer? timer;
    private GiftVO? vo;
    private bool flipping;

    public GameExchangeCardItem(UiComponent? component)
        : base(component)
    {
        view?.btnRedeem?.OnClick.Add(OnRedeemClick);
        view?.OnClick.Add(OnCardClick);
    }

    public GameExchangeModel? Model { get; private set; }

    public bool IsFlipping => flipping;

    public bool IsValid => view is { IsDisposed: false } && data != null;

    public override void Init()
    {
        base.Init();
        Model = ModuleMgr.ExistingIn(services)?.GetModel<GameExchangeModel>();
        if (timer == null && TimerMgr.ExistingIn(services) is { } timers)
        {
            timer = timers.CreateTimer(TimerName, TimeType.Time);
            timer.AddLoopTimer(1f, _ => OnTick());
        }
    }

    public override void Dispose()
    {
        base.Dispose();

        // The list reuses its items for the next presenter: a disposed one must no longer answer their clicks.
        view?.btnRedeem?.OnClick.Remove(OnRedeemClick);
        view?.OnClick.Remove(OnCardClick);
        timer?.Destroy();
        timer = null;
        Model = null;
    }

    public override void AddListener()
    {
        subs.On(DataChangeDispatcher.In(services), PreferenceKeys.WatchAdCount, _ => OnPlayerValueChanged());
        subs.On(DataChangeDispatcher.In(services), PreferenceKeys.Diamond, _ => OnPlayerValueChanged());
    }

    public override void OnSetData()
    {
        vo = data?.GetVO();
        RefreshView();
        OnTick();
        view?.ctrlSide?.SetSelectedIndex(data?.IsExchangeState() == true ? 1 : 0);
    }

    public void OnPlayerValueChanged()
    {
        if (IsValid)
        {
            RefreshView();
            OnTick();
        }
    }

    public void RefreshView()
    {
        if (view == null || data == null)
        {
            return;
        }

        SetText(view.txtValue, "+" + data.GetCardCount().ToString(CultureInfo.InvariantCulture));
        SetText(view.txtCost, (vo?.Cost ?? 0).ToString(CultureInfo.InvariantCulture));
        if (view.btnRedeem is { } buy)
        {
            buy.Enabled = data.CheckCanExchange();
        }

        if (view.ldrBarPop != null)
        {
            view.ldrBarPop.Url = GameRedeemIcons.GetCurrentBarPopImage();
        }

        if (view.ldrIcon != null)
        {
            view.ldrIcon.Url = GameRedeemIcons.GetCurrentTargetPropIcon();
        }

        if (!data.IsExchangeState() || data.GetStatusVO() is not { } step)
        {
            return;
        }

        switch (step.status)
        {
            case 3:
                SetVar(view.txtRank, "rank", step.sendRank);
                break;
            case 2:
                SetVar(view.txtMinute, "minute", MinutesUp(step.adSpeed));
                break;
            case 1 when view.barProgress is { } bar:
                var watched = GameTaskDataMgr.ExistingIn(services)?.GetWatchAdCount() ?? 0;
                var target = data.GetNeedAdCount() + watched - data.GetAdCount();
                SetText(bar.txtValue, target >= 1 ? watched.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture) : string.Empty);
                bar.Max = Math.Max(target, 0);
                bar.Value = watched;
                break;
        }
    }

    /// <summary>The state page: 0 not bought; video step 1 or 2 (first step) and 3 or 4 (later), complete on the even one; 5 queue; 6 sending.</summary>
    public int GetDisplayState()
    {
        if (!IsValid || !data!.IsExchangeState() || data.GetStatusVO() is not { } step)
        {
            return 0;
        }

        return step.status switch
        {
            3 => 6,
            2 => 5,
            1 when data.status > 1 => data.CheckStateCondition() ? 4 : 3,
            1 => data.CheckStateCondition() ? 2 : 1,
            _ => 0,
        };
    }

    public void OnTick()
    {
        if (!IsValid)
        {
            return;
        }

        view!.ctrlStatus?.SetSelectedIndex(GetDisplayState());
        if (!data!.IsExchangeState() || data.GetStatusVO() is not { } step)
        {
            return;
        }

        var remain = data.GetRemainTime();
        var countdown = ExchangeCommonUtil.FormatHms(remain);
        switch (step.status)
        {
            case 1:
                SetVar(view.txtCountdown, "time", countdown);
                SetVar(view.txtWaitTime, "time", countdown);

                // The hint reads both values on every page of the step, so both are kept current.
                view.txtAdHint?.SetVar("ad", Math.Max(data.GetNeedAdCount() - data.GetAdCount(), 0)).SetVar("minute", MinutesUp(step.adSpeed)).FlushVars();
                if (data.CheckStateCondition())
                {
                    if (remain == 0 && IsLastStepDone(data))
                    {
                        return;
                    }

                    if (remain == 0)
                    {
                        data.NextState();
                        RefreshView();
                        OnTick();
                        return;
                    }
                }
                else
                {
                    if (remain == 0)
                    {
                        data.SetStatusTime(ExchangeCommonUtil.GetServerNow());
                    }
                }

                break;
            case 2:
                SetVar(view.txtCountdown, "time", countdown);
                view.txtQueue?.SetVar("time", countdown).SetVar("people", data.GetPeople()).FlushVars();
                RestartWhenDone(remain);
                break;
            case 3:
                SetVar(view.txtCountdown, "time", countdown);
                SetVar(view.txtQueue, "rank", data.GetPeople());
                RestartWhenDone(remain);
                break;
        }
    }

    public void OnRedeemClick()
    {
        if (!IsValid || data!.IsExchangeState())
        {
            return;
        }

        if (data.IsValueEnough())
        {
            services.Find<GameExchangeCtrl>()?.Exchange(new GameExchangeData { vo = vo, exchangeCallback = OnExchangeDone });
            return;
        }

        ShowShortTip();
    }

    /// <summary>Tells a player short of the price how many whole diamonds are still missing.</summary>
    public void ShowShortTip()
    {
        var gap = Math.Ceiling(Math.Max(0d, (vo?.Cost ?? 0) - (double)(GameTaskDataMgr.ExistingIn(services)?.GetDiamond() ?? 0f)));
        FeatureSwitch.ShowTip(GameExchangeModel.Text(ShortTipKey, ShortTipText).Replace("{0}", gap.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    public void OnExchangeDone(bool success)
    {
        OnTick();
        RefreshView();
    }

    public void OnCardClick()
    {
        // A card not yet bought turns nothing; one the player cannot afford says what is missing, since its
        // greyed button lets the tap through to the card.
        if (IsValid && !data!.IsExchangeState() && !data.IsValueEnough())
        {
            ShowShortTip();
            return;
        }

        if (!IsValid || !data!.IsExchangeState() || flipping || view!.ctrlSide is not { } side)
        {
            return;
        }

        flipping = true;
        var back = side.SelectedIndex == 1;
        var transition = back ? view.transShowCard : view.transShowProgress;
        void Done()
        {
            side.SetSelectedIndex(back ? 0 : 1);
            flipping = false;
        }

        if (transition == null)
        {
            Done();
            return;
        }

        transition.Play(1, 0f, Done);
    }

    // A last step that is a video step stays where it is: there is no further step to move to.
    private static bool IsLastStepDone(GameCardData card) => card.GetVO()?.Status is { } steps && card.status >= steps.Count;

    private void RestartWhenDone(long remain)
    {
        if (remain != 0)
        {
            return;
        }

        data!.SetStatusTime(ExchangeCommonUtil.GetServerNow());
        data.RefreshStatusData();
        RefreshView();
        OnTick();
    }

    private static int MinutesUp(int seconds) => (int)Math.Ceiling(seconds / 60d);

    private static void SetText(UiTextField? field, string text)
    {
        if (field != null)
        {
            field.Text = text;
        }
    }

    private static void SetVar(UiTextField? field, string name, string value) => field?.SetVar(name, value).FlushVars();

    private static void SetVar(UiTextField? field, string name, int value) => field?.SetVar(name, value).FlushVars();
}
