/*
 * Runs the desktop bridge behind the real channel manager, so a request travels through the
 * simulated advert, its overlay and the callbacks back to one answer. The UI stage must be
 * installed before an advert is shown, and the overlay keeps its view only while one is playing.
 */
using UiToolkit.Stage;
using ZizuzirUru.Channel;

namespace ZizuzirUru.Tests.Channel;

public sealed class DesktopAdvertTests : IDisposable
{
    private readonly DesktopChannel bridge = new();
    private readonly ChannelMgrFixture fx;
    private readonly List<bool> answers = new();

    public DesktopAdvertTests()
    {
        fx = new ChannelMgrFixture(bridge);
        UiStageDriver.Install();
    }

    public void Dispose()
    {
        // The stage goes first, while the engine it lives in still exists.
        UiStage.Destroy();
        fx.Dispose();
    }

    private SimulatedAdvertOverlay Overlay => ChannelFacade.ChannelObject!.GetComponent<SimulatedAdvertOverlay>()!;

    [Fact]
    public void A_watched_video_answers_true_once_after_the_overlay_counts_down()
    {
        fx.Mgr.ShowVideoAd(answers.Add);
        fx.Engine.Host.RunFrames(1);
        Assert.NotNull(Overlay.View);
        Assert.Equal("Reward in 3 s", Overlay.CountDownText);

        fx.Engine.RunSeconds(1.5);
        // About 1.5 of the 3 seconds are left and the text says 2, so the remaining time is
        // rounded up.
        Assert.Equal("Reward in 2 s", Overlay.CountDownText);
        Assert.Empty(answers);

        fx.Engine.RunSeconds(2);
        Assert.Equal(new[] { true }, answers);
        Assert.Null(Overlay.View);
        Assert.Equal(new[] { "WatchVideo" }, fx.Common);
    }

    [Fact]
    public void Closing_the_overlay_early_answers_false_and_gives_no_reward()
    {
        fx.Mgr.ShowVideoAd(answers.Add);
        fx.Engine.RunSeconds(1);
        Overlay.CloseButton!.OnClick.Call();

        // Runs well past the three seconds the video would have lasted, to show that closing also
        // stops the pending reward.
        fx.Engine.RunSeconds(4);

        Assert.Equal(new[] { false }, answers);
        Assert.Null(Overlay.View);
        Assert.Empty(fx.Common);
    }

    [Fact]
    public void An_interstitial_shows_its_overlay_and_answers_true_when_it_closes()
    {
        fx.Mgr.ShowClosePanelInterstitialAd(answers.Add);
        fx.Engine.Host.RunFrames(1);
        Assert.Equal("Closes in 2 s", Overlay.CountDownText);

        // The interstitial lasts two seconds and, unlike a video, answers True just for being
        // closed.
        fx.Engine.RunSeconds(2.1);

        Assert.Equal(new[] { true }, answers);
        Assert.Equal(new[] { "WatchInterstitial" }, fx.Common);
    }
}
