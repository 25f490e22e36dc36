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
        UiStage.Destroy();
        fx.Dispose();
    }

    private SimulatedAdvertOverlay Overlay => ChannelFacade.ChannelObject!.GetComponent<SimulatedAdvertOverlay>()!;

    [Fact]
    public void AWatchedVideoAnswersTrueOnceAfterTheOverlayCountsDown()
    {
        fx.Mgr.ShowVideoAd(answers.Add);
        fx.Engine.Host.RunFrames(1);
        Assert.NotNull(Overlay.View);
        Assert.Equal("Reward in 3 s", Overlay.CountDownText);

        fx.Engine.RunSeconds(1.5);
        Assert.Equal("Reward in 2 s", Overlay.CountDownText);
        Assert.Empty(answers);

        fx.Engine.RunSeconds(2);
        Assert.Equal(new[] { true }, answers);
        Assert.Null(Overlay.View);
        Assert.Equal(new[] { "WatchVideo" }, fx.Common);
    }

    [Fact]
    public void ClosingTheOverlayEarlyAnswersFalseAndGivesNoReward()
    {
        fx.Mgr.ShowVideoAd(answers.Add);
        fx.Engine.RunSeconds(1);
        Overlay.CloseButton!.OnClick.Call();

        fx.Engine.RunSeconds(4);

        Assert.Equal(new[] { false }, answers);
        Assert.Null(Overlay.View);
        Assert.Empty(fx.Common);
    }

    [Fact]
    public void AnInterstitialShowsItsOverlayAndAnswersTrueWhenItCloses()
    {
        fx.Mgr.ShowClosePanelInterstitialAd(answers.Add);
        fx.Engine.Host.RunFrames(1);
        Assert.Equal("Closes in 2 s", Overlay.CountDownText);

        fx.Engine.RunSeconds(2.1);

        Assert.Equal(new[] { true }, answers);
        Assert.Equal(new[] { "WatchInterstitial" }, fx.Common);
    }
}
