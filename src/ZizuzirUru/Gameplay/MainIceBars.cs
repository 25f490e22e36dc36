using TesselCore.Core;
using UiToolkit.Objects;
using UiToolkit.Timing;
using ZizuzirUru.UIBindings.G001_main;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The crack stage as two stacked bars at the hits left: a counted hit drops the front bar at once and the back bar
/// follows slowly, the melt effect playing in it until it arrives.
/// </summary>
public sealed class MainIceBars
{
    private const string MeltPath = "particleAnim/ronghua/melt";

    private readonly float backSeconds;
    private MainParticleEffect? melt;
    private UiTweener? backTween;

    public MainIceBars(float backSeconds) => this.backSeconds = backSeconds;

    public bool MeltActive => melt?.Active == true;

    /// <summary>The melt effect draws in the back bar's "anim" graph; a screen makes it once.</summary>
    public void LoadMelt(Engine.Host.HostContext services, MainComMain? view) =>
        melt ??= MainParticleEffect.Load(services, MeltPath, view?.barIceTrail?.GetChild("anim") as UiGraph);

    /// <summary>The stage starts again: both bars full at the hits left, the melt effect off.</summary>
    public void Reset(Engine.Host.HostContext services, MainComMain? view)
    {
        StopBack();
        var per = IceStageEvents.GetHitsPerStage(services);
        var left = IceStageEvents.GetStageHitsLeft(services);
        SetBar(view?.barIceTrail, per, left);
        SetBar(view?.barIce, per, left);

        melt?.SetActive(false);
        LogUtil.Log("IceProgressBarReset " + left + "," + per);
    }

    /// <summary>A counted hit: the front bar drops at once, the back bar follows over the back bar's time.</summary>
    public void Hit(Engine.Host.HostContext services, MainComMain? view)
    {
        StopBack();
        var left = IceStageEvents.GetStageHitsLeft(services);
        if (view?.barIce is not { } front || front.Value <= left)
        {
            return;
        }

        melt?.SetActive(true);
        front.Value = left;
        if (view.barIceTrail is { } back)
        {
            backTween = back.TweenValue(left, backSeconds).OnComplete(() =>
            {
                backTween = null;
                melt?.SetActive(false);
            });
        }
    }

    private void StopBack()
    {
        backTween?.Kill();
        backTween = null;
    }

    private static void SetBar(UiProgressBar? bar, int max, int value)
    {
        if (bar != null)
        {
            bar.Max = max;
            bar.Value = value;
        }
    }
}
