/*
 * Runs one reward flight from opening to close. OnOpenBefore collects the icons and hooks the end
 * of the transition; OnOpen aims the icons, prepares the count-up, raises what must stay visible
 * and only then plays. The count-up is handed to the controller, which keeps one per text field
 * across all flight windows. OnClose runs the request's callback and puts raised objects back in
 * their layers.
 */
using System.Globalization;
using Tween;
using TesselCore.Data.Format;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.UIBindings.C506_rewardAni;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>
/// One reward flight: seven icons fly to the target, a sound plays as each arrives, and the target's number counts
/// from the old to the new value. It closes itself at the end of its transition.
/// </summary>
public sealed class RewardTransitionUI : UIBase<RewardAniComRewardAni, ValueFlyRequest?>
{
    public const string UIName = "RewardTransitionUI";
    public const int IconCount = 7;

    private readonly RewardTransitionUICtrl? owner;
    private readonly List<UiLoader> icons = [];
    private readonly List<UiObject> lifted = [];
    private UIBase? raisedBar;
    /// <summary>
    /// Holds the bar's layer from before the raise; meaningful only while raisedBar is set.
    /// </summary>
    private UILayer barLayer;
    private TweenHandle countUp;

    public RewardTransitionUI(RewardTransitionUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        owner = ctrl;
    }

    /// <summary>
    /// Set once OnOpen accepts a request and cleared at the end of OnClose, which needs it for the
    /// callback.
    /// </summary>
    public ValueFlyRequest? Request { get; private set; }

    public IReadOnlyList<UiLoader> Icons => icons;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "C506_rewardAni";
        config.assetName = "com_rewardAni";
        config.layer = UILayer.Animation;
        config.isUpdate = true;
        config.hasMask = HeadIconUtil.maskRewardAnim;
    }

    public override void BindView()
    {
        if (view != null)
        {
            view.Opaque = false;
        }
    }

    protected override void OnOpenBefore(ValueFlyRequest? arg)
    {
        icons.Clear();
        for (var i = 1; i <= IconCount; i++)
        {
            // Looks up gld_reward1 to gld_reward7; a missing child is skipped, so the list can
            // hold fewer than seven icons.
            if (view?.GetChild("gld_reward" + i.ToString(CultureInfo.InvariantCulture)) is UiLoader loader)
            {
                icons.Add(loader);
            }
        }

        if (View?.transFly is { } fly)
        {
            // The flight ignores the engine's time scale, as the count-up does, so the two stay in
            // step when game time is slowed or stopped.
            fly.IgnoreEngineTimeScale = true;
            // Closing goes through the controller, which also drops the window from its views and
            // clears the showing flag after the last one.
            fly.SetHook("EndAni", () => owner?.CloseUI(this));
        }
    }

    protected override void OnOpen(ValueFlyRequest? arg)
    {
        if (arg is not { } request)
        {
            return;
        }

        Request = request;
        var fly = View?.transFly;
        var target = request.GetTargetPosition();
        // Only a null sound falls back to the default; an empty one passes through and PlaySound
        // skips it.
        var sound = request.arriveSound ?? FlyTargets.defaultSound;
        for (var i = 1; i <= IconCount; i++)
        {
            // The same label, endMove1 to endMove7, names both the end position to overwrite and
            // the moment the arrival sound plays.
            var label = "endMove" + i.ToString(CultureInfo.InvariantCulture);
            fly?.SetValue(label, target.X, target.Y);
            fly?.SetHook(label, () => PlaySound(sound));
        }

        var url = request.GetIconUrl();
        foreach (var icon in icons)
        {
            icon.Url = url;
        }

        // Must come before Play, because it sets the startMove hook that starts the count.
        StartCountUp(request, fly);
        RaiseObjects(request);
        if (fly != null)
        {
            fly.Play();
        }
        else
        {
            // Without a transition the EndAni hook can't fire, so the window has to close itself
            // here.
            owner?.CloseUI(this);
        }
    }

    public override void OnClose()
    {
        // Nothing checks that the flight finished, so an early close still runs the callback.
        Request?.callback?.Invoke();
        if (lifted.Count > 0)
        {
            // Passes a copy, so clearing the list afterwards can't empty what the manager
            // received.
            UIMgr.ExistingIn(Services)?.ResetObjectUILayer([.. lifted]);
            lifted.Clear();
        }

        if (raisedBar != null)
        {
            UIMgr.ExistingIn(Services)?.SetUILayerAddBottom(raisedBar, barLayer);
            raisedBar = null;
        }

        Request = null;
    }

    /// <summary>The text a kind's number shows: the announced formatter, else the kind's own format.</summary>
    public static string? FormatValue(int kind, double value, SlotFlyRequest? slot) => kind switch
    {
        ValueFlyRequest.Coins => FlyTargets.coinFormatter?.Invoke(value) ?? NumberUnitFormatter.FormatWithUnit(value, 2, 3),
        ValueFlyRequest.Diamonds => FlyTargets.diamondFormatter?.Invoke(value) ?? value.ToString("f0", CultureInfo.InvariantCulture),
        ValueFlyRequest.Cash => FlyTargets.cashFormatter?.Invoke(value) ?? value.ToString("f2", CultureInfo.InvariantCulture),
        ValueFlyRequest.Slot => slot?.formatter?.Invoke(value),
        _ => null,
    };

    /// <summary>
    /// A null text leaves the field as it is, as with an unknown kind or a slot request without a
    /// formatter.
    /// </summary>
    private static void Write(UiTextField field, int kind, double value, SlotFlyRequest? slot)
    {
        if (FormatValue(kind, value, slot) is { } text)
        {
            field.Text = text;
        }
    }

    private void StartCountUp(ValueFlyRequest request, UiToolkit.Transitions.UiTransition? fly)
    {
        if (request.GetTargetText() is not { } field)
        {
            return;
        }

        var (kind, slot) = (request.kind, request.slotRequest);
        // The tween stays paused until the icons start moving, so the old value is written now.
        // For cash without its own formatter, 1.5 shows as 1.50.
        Write(field, kind, request.lastValue, slot);
        countUp = TweenManager.Value(request.lastValue, request.newValue, FlyTargets.countDuration, v => Write(field, kind, v, slot))
            .SetIgnoreTimeScale()
            .Paused()
            .Handle;
        // The hook captures this local, so it starts this very tween whatever the field holds
        // later.
        var handle = countUp;
        if (fly == null)
        {
            owner?.StartCountUp(field, handle);
            return;
        }

        fly.SetHook("startMove", () => owner?.StartCountUp(field, handle));
    }

    /// <summary>
    /// An object named by the request takes precedence; the bar is raised only when there is none.
    /// </summary>
    private void RaiseObjects(ValueFlyRequest request)
    {
        var mgr = UIMgr.ExistingIn(Services);
        if (request.raiseObject is { } lift)
        {
            lifted.Add(lift);
            mgr?.SetObjectUILayer((int)UILayer.System, lift);
            return;
        }

        if (mgr?.GetDynamicUI(FlyTargets.barUIName) is { } bar)
        {
            barLayer = bar.GetLayerByName();
            raisedBar = bar;
            mgr.SetUILayerAddTop(bar, UILayer.Animation);
        }
    }

    private void PlaySound(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            AudioMgr.ExistingIn(Services)?.PlayDynamicEffect(sound, 0f, false, true);
        }
    }
}
