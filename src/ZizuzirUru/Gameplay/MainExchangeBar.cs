using Tween;
using UiToolkit.Objects;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>The main screen's exchange bar: ice-chip drops move it, progress above the target completes a step.</summary>
public sealed class MainExchangeBar
{
    private static readonly Func<object, float> ReadShown = static o => (float)(((MainExchangeBar)o).bar?.Value ?? 0);
    private static readonly Action<object, float> WriteShown = static (o, v) =>
    {
        if (((MainExchangeBar)o).bar is { } bar)
        {
            bar.Value = v;
        }
    };

    private readonly Engine.Host.HostContext services = Engine.Host.HostContext.Current;
    private readonly float seconds;
    private readonly Action onDone;
    private MainModel? model;
    private UiProgressBar? bar;
    private TweenHandle tween;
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
        tween.Kill(true);
        bar = progress;
        var shown = mainModel.exchangeProgress;
        reached = false;
        if (mainModel.exchangeProgress > mainModel.exchangeTarget)
        {
            reached = true;
            shown = mainModel.exchangeTarget;
        }

        if (progress != null)
        {
            // Each drop moves the bar: one recycled tween, read and written through static functions.
            tween = TweenManager.To(this, ReadShown, WriteShown, shown, seconds).SetEase(Ease.OutQuad).OnComplete(onDone).Recycle();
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
        tween = default;
        if (!reached || model == null)
        {
            return;
        }

        reached = false;
        if (FeatureSwitch.IsGiftsSwitchOn())
        {
            GameUIUtil.ShowRewardWindowByType(services);
        }

        model.AdvanceExchangeSchedule();
        Refresh(model, bar);
    }
}
