using Tween;
using UiToolkit.Objects;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>
/// Opens one reward flight window per request (several may fly at once) and keeps, per text field, the count-up
/// running on it, so a second flight to the same number takes over from the first.
/// </summary>
public sealed class RewardTransitionUICtrl : MultiScreenUICtrl<RewardTransitionUI, ValueFlyRequest?>
{
    private readonly Dictionary<UiTextField, TweenHandle> countUps = [];

    public RewardTransitionUICtrl()
        : base(UICtrlMsg.OpenRewardTransitionUI, UICtrlMsg.CloseRewardTransitionUI)
    {
    }

    public override string UIName => RewardTransitionUI.UIName;

    protected override bool IsSwitchedOn => ModuleSwitches.RewardTransition;

    public override void AddListener()
    {
        base.AddListener();
        subs.On(ctrlDispatcher, CtrlMsg.RewardTransitionRequest, FlyTargets.Apply);
    }

    public override void OnDispose()
    {
        foreach (var view in Views.ToList())
        {
            view.Close();
        }

        Views.Clear();
        countUps.Clear();
    }

    public override void OpenUI(ValueFlyRequest? arg)
    {
        HeadIconUtil.SetAnimUIShowing(true);
        base.OpenUI(arg);
    }

    public override void CloseUI(RewardTransitionUI view)
    {
        var had = Views.Contains(view);
        base.CloseUI(view);
        if (had && Views.Count == 0)
        {
            HeadIconUtil.SetAnimUIShowing(false);
        }
    }

    /// <summary>Starts a count-up on a text field, killing where it stands any count-up already running on it.</summary>
    public void StartCountUp(UiTextField field, TweenHandle tween)
    {
        if (countUps.TryGetValue(field, out var running) && running != tween)
        {
            running.Kill();
        }

        countUps[field] = tween;
        tween.Play();
    }

    public bool IsCounting(UiTextField field) => countUps.TryGetValue(field, out var tween) && tween.IsActive;

    protected override RewardTransitionUI CreateView() => new(this);
}
