using UiToolkit.Objects;
using UiToolkit.Timing;
using ZizuzirUru.Main;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>The main screen's exchange bar: ice-chip drops move it, progress above the target completes a step.</summary>
public sealed class MainExchangeBar
{
    private readonly float seconds;
    private readonly Action onDone;
    private MainModel? model;
    private UiProgressBar? bar;
    private UiTweener? tween;
    private bool reached;

    public MainExchangeBar(float seconds)
    {
        this.seconds = seconds;
        onDone = Done;
    }

    public void Add(MainModel? mainModel, UiProgressBar? progress, int n)
    {
        if (mainModel == null)
        {
            return;
        }

        mainModel.exchangeProgress += n;
        Update(mainModel, progress);
    }

    /// <summary>The bar moves to the progress; only progress above the target completes the step.</summary>
    public void Update(MainModel? mainModel, UiProgressBar? progress)
    {
        if (mainModel == null)
        {
            return;
        }

        model = mainModel;
        bar = progress;
        tween?.Kill(true);
        var shown = mainModel.exchangeProgress;
        reached = false;
        if (mainModel.exchangeProgress > mainModel.exchangeTarget)
        {
            reached = true;
            shown = mainModel.exchangeTarget;
        }

        if (progress != null)
        {
            tween = progress.TweenValue(shown, seconds).OnComplete(onDone);
        }
        else
        {
            Done();
        }
    }

    public static void Refresh(MainModel? mainModel, UiProgressBar? progress)
    {
        if (progress != null && mainModel != null)
        {
            progress.Max = mainModel.exchangeTarget;
            progress.Value = mainModel.exchangeProgress;
        }
    }

    // Every ice-chip drop that lands moves the bar: one completion made once serves them all.
    private void Done()
    {
        tween = null;
        if (!reached || model == null)
        {
            return;
        }

        reached = false;
        if (FeatureSwitch.IsGiftsSwitchOn())
        {
            GameUIUtil.ShowRewardWindowByType();
        }

        model.AdvanceExchangeSchedule();
        Refresh(model, bar);
    }
}
