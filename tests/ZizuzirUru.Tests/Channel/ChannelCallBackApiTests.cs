using Engine.Scene;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Utils;
using ZizuzirUru.Channel;

namespace ZizuzirUru.Tests.Channel;

public sealed class ChannelCallBackApiTests : IDisposable
{
    private readonly ChannelFixture fx = new();
    private readonly List<(uint Id, object? Payload)> got = new();
    private bool netAvailable = true;

    public ChannelCallBackApiTests()
    {
        ChannelFacade.Init(new NetChannel(this));
        for (var id = ChannelRawMsg.ReportError; id <= ChannelRawMsg.AdEvent; id++)
        {
            var captured = id;
            ChannelDispatcher.Instance!.AddListener(captured, p => got.Add((captured, p)));
        }
    }

    public void Dispose() => fx.Dispose();

    private ChannelCallBackApi Api => ChannelFacade.GetCallBackApi()!;

    private sealed class NetChannel(ChannelCallBackApiTests owner) : BaseChannel
    {
        public override bool IsNetAvailable() => owner.netAvailable;
    }

    public static TheoryData<string, uint> TextCallbacks => new()
    {
        { "onSdkChannel", ChannelRawMsg.SdkChannel },
        { "onAccountKitMobile", ChannelRawMsg.AccountKitMobile },
        { "onLoginBindToken", ChannelRawMsg.LoginBindToken },
        { "onInterstitialAdLoadStart", ChannelRawMsg.InterstitialAdLoadStart },
        { "onInterstitialAdLoaded", ChannelRawMsg.InterstitialAdLoaded },
        { "onInterstitialAdFailedToLoad", ChannelRawMsg.InterstitialAdFailedToLoad },
        { "onInterstitialAdOpen", ChannelRawMsg.InterstitialAdOpen },
        { "onInterstitialAdClick", ChannelRawMsg.InterstitialAdClick },
        { "onInterstitialAdClose", ChannelRawMsg.InterstitialAdClose },
        { "onVideoAdLoadStart", ChannelRawMsg.VideoAdLoadStart },
        { "onVideoAdLoaded", ChannelRawMsg.VideoAdLoaded },
        { "onVideoAdFaiToLoaded", ChannelRawMsg.VideoAdFailToLoad },
        { "onVideoAdOpen", ChannelRawMsg.VideoAdOpen },
        { "onVideoAdClick", ChannelRawMsg.VideoAdClick },
        { "onVideoAdRewarded", ChannelRawMsg.VideoAdRewarded },
        { "onVideoAdClosed", ChannelRawMsg.VideoAdClosed },
        { "onAdEvent", ChannelRawMsg.AdEvent },
    };

    [Theory]
    [MemberData(nameof(TextCallbacks))]
    public void ATextCallbackPostsItsIdWithTheTextOnALaterFrame(string callback, uint id)
    {
        typeof(ChannelCallBackApi).GetMethod(callback)!.Invoke(Api, ["sdk-x"]);
        Assert.Empty(got);

        fx.Host.RunFrames(1);

        Assert.Equal((id, (object?)"sdk-x"), Assert.Single(got));
    }

    [Theory]
    [InlineData("onFirebaseToken")]
    [InlineData("updatePersonInfo")]
    [InlineData("updateAppLists")]
    [InlineData("onAndroidLifecycleListener")]
    public void CallbacksWithoutAListenerChangeNothing(string callback)
    {
        typeof(ChannelCallBackApi).GetMethod(callback)!.Invoke(Api, ["x"]);
        fx.Host.RunFrames(1);

        Assert.Empty(got);
    }

    [Theory]
    [InlineData("True", false, 6u)]
    [InlineData(" true ", true, 6u)]
    [InlineData("FALSE", true, 7u)]
    public void TheNetworkCallbackPostsByTheTextButCarriesTheBridgesAnswer(string text, bool available, uint id)
    {
        netAvailable = available;
        Api.networkStatusChanged(text);
        fx.Host.RunFrames(1);

        Assert.Equal((id, (object?)available), Assert.Single(got));
    }

    [Theory]
    [InlineData("networkStatusChanged", "yes")]
    [InlineData("networkStatusChanged", null)]
    [InlineData("shareSuccess", "1")]
    [InlineData("shareSuccess", "")]
    public void ABadFlagTextIsLoggedAndDispatchesNothing(string callback, string? text)
    {
        typeof(ChannelCallBackApi).GetMethod(callback)!.Invoke(Api, [text]);
        fx.Host.RunFrames(1);

        Assert.Empty(got);
        Assert.Single(fx.Errors);
    }

    [Fact]
    public void ShareAndInstallReferrerCarryTheirPayloads()
    {
        Api.shareSuccess("false");
        Api.sendAdwords();
        fx.Host.RunFrames(1);

        Assert.Equal(new[] { (ChannelRawMsg.ShareSuccess, (object?)false), (ChannelRawMsg.SendAdwords, (object?)null) }, got);
    }

    [Fact]
    public void ACallbackFromAWorkerThreadReachesItsListenerOnTheMainThreadNextFrame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var listenerThread = -1;
        ChannelDispatcher.Instance!.AddListener(ChannelRawMsg.VideoAdRewarded, _ => listenerThread = Environment.CurrentManagedThreadId);

        var worker = new Thread(() => Api.onVideoAdRewarded("net"));
        worker.Start();
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)));
        Assert.Equal(-1, listenerThread);

        fx.Host.RunFrames(1);

        Assert.Equal(mainThread, listenerThread);
    }

    [Fact]
    public void AnEventWithoutAListenerAtCallbackTimeIsLostEvenIfOneIsAddedBeforeTheNextFrame()
    {
        ChannelDispatcher.Instance!.Clear();
        Api.onSdkChannel("late");
        ChannelDispatcher.Instance!.AddListener(ChannelRawMsg.SdkChannel, p => got.Add((ChannelRawMsg.SdkChannel, p)));
        fx.Host.RunFrames(1);

        Assert.Empty(got);
    }

    [Fact]
    public void TheBaseChannelWatchesReachabilityEveryFifteenthFrame()
    {
        EngineObject.DestroyImmediate(ChannelFacade.ChannelObject!);
        var reach = NetworkReachability.ReachableViaCarrierDataNetwork;
        NetworkUtil.ReachabilitySource = () => reach;
        ChannelFacade.Init(new NetChannel(this));

        fx.Host.RunFrames(16);
        Assert.Empty(got);

        reach = NetworkReachability.NotReachable;
        fx.Host.RunFrames(16);
        reach = NetworkReachability.ReachableViaLocalAreaNetwork;
        fx.Host.RunFrames(16);

        Assert.Equal(new[] { ChannelRawMsg.NetworkDisconnected, ChannelRawMsg.NetworkConnected }, got.Select(g => g.Id));
    }
}
