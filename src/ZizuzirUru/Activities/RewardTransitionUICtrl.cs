using Tween;
using UiToolkit.Objects;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>
/// Opens one reward flight window per request (several may fly at once) and keeps, per text field, the count-up
/// running on it, so a second flight to the same number takes over from the first.
/// </summary>
public sealed class RewardTransitionUICtrl : IdUICtrl
{
    private readonly Dictionary<UiTextField, TweenHandle> countUps = [];

    public RewardTransitionUICtrl()
        : base(UICtrlMsg.OpenRewardTransitionUI, UICtrlMsg.CloseRewardTransitionUI)
    {
    }

    public List<RewardTransitionUI> Views { get; } = [];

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

    public override void OpenUI(object? arg)
    {
        var view = new RewardTransitionUI(this);
        Views.Add(view);
        HeadIconUtil.SetAnimUIShowing(true);
        view.Open(arg);
    }

    public override void CloseUI(object? arg)
    {
        if (arg is not RewardTransitionUI view)
        {
            return;
        }

        var had = Views.Remove(view);
        if (!view.isClosed)
        {
            view.Close();
        }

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
}
