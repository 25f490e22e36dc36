/*
 * Checks ChannelCallBackApi, the object whose methods the platform side calls, and the way its
 * callbacks become ChannelDispatcher messages. The constructor installs a NetChannel and listens
 * to the whole range of raw message ids, so got shows both expected and unexpected messages with
 * their payloads. A callback just queues its message; the listener runs when fx.Host.RunFrames
 * goes on, on the main thread. That is why the tests check got before and after running frames.
 */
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
    /// <summary>
    /// NetChannel reads this on each question, so a test can change the bridge's answer after Init.
    /// </summary>
    private bool netAvailable = true;

    public ChannelCallBackApiTests()
    {
        ChannelFacade.Init(new NetChannel(this));
        // The ids are consecutive numbers, so walking from ReportError to AdEvent covers them all,
        // and Assert.Empty(got) then means that none of these messages was sent.
        for (var id = ChannelRawMsg.ReportError.Id; id <= ChannelRawMsg.AdEvent; id++)
        {
            // The loop variable of a for statement is shared by all lambdas made in it. Without
            // this copy each entry would carry the final value of id.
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

    /// <summary>
    /// The names are looked up by reflection, so they must match the methods letter for letter,
    /// including onVideoAdFaiToLoaded. Renaming a method breaks its case at run time, not at
    /// compile time.
    /// </summary>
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
    public void A_text_callback_posts_its_id_with_the_text_on_a_later_frame(string callback, uint id)
    {
        typeof(ChannelCallBackApi).GetMethod(callback)!.Invoke(Api, ["sdk-x"]);
        // The callback has returned but nothing was delivered yet; the message waits for the frame
        // below.
        Assert.Empty(got);

        fx.Host.RunFrames(1);

        Assert.Equal((id, (object?)"sdk-x"), Assert.Single(got));
    }

    [Theory]
    [InlineData("onFirebaseToken")]
    [InlineData("updatePersonInfo")]
    [InlineData("updateAppLists")]
    [InlineData("onAndroidLifecycleListener")]
    public void Callbacks_without_a_listener_change_nothing(string callback)
    {
        typeof(ChannelCallBackApi).GetMethod(callback)!.Invoke(Api, ["x"]);
        fx.Host.RunFrames(1);

        Assert.Empty(got);
    }

    /// <summary>
    /// The text picks the message and the bridge supplies the payload, so they can disagree: "True"
    /// while the bridge says false posts id 6 with false. Case and surrounding spaces in the text
    /// do not matter.
    /// </summary>
    [Theory]
    [InlineData("True", false, 6u)]
    [InlineData(" true ", true, 6u)]
    [InlineData("FALSE", true, 7u)]
    public void The_network_callback_posts_by_the_text_but_carries_the_bridges_answer(string text, bool available, uint id)
    {
        netAvailable = available;
        Api.networkStatusChanged(text);
        fx.Host.RunFrames(1);

        Assert.Equal((id, (object?)available), Assert.Single(got));
    }

    /// <summary>
    /// Just true and false are accepted as flags. Null, empty text, "yes" and "1" each leave one
    /// error line and send no message, rather than being taken as false.
    /// </summary>
    [Theory]
    [InlineData("networkStatusChanged", "yes")]
    [InlineData("networkStatusChanged", null)]
    [InlineData("shareSuccess", "1")]
    [InlineData("shareSuccess", "")]
    public void A_bad_flag_text_is_logged_and_dispatches_nothing(string callback, string? text)
    {
        typeof(ChannelCallBackApi).GetMethod(callback)!.Invoke(Api, [text]);
        fx.Host.RunFrames(1);

        Assert.Empty(got);
        Assert.Single(fx.Errors);
    }

    [Fact]
    public void Share_and_install_referrer_carry_their_payloads()
    {
        Api.shareSuccess("false");
        // This callback has no text to pass on, so its payload is null.
        Api.sendAdwords();
        fx.Host.RunFrames(1);

        Assert.Equal(new[] { (ChannelRawMsg.ShareSuccess.Id, (object?)false), (ChannelRawMsg.SendAdwords, (object?)null) }, got);
    }

    [Fact]
    public void A_callback_from_a_worker_thread_reaches_its_listener_on_the_main_thread_next_frame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        // No managed thread has the id -1, so this value means that the listener has not run yet.
        var listenerThread = -1;
        ChannelDispatcher.Instance!.AddListener(ChannelRawMsg.VideoAdRewarded, _ => listenerThread = Environment.CurrentManagedThreadId);

        var worker = new Thread(() => Api.onVideoAdRewarded("net"));
        worker.Start();
        // The worker is finished before the check below, so a listener still at -1 shows that
        // delivery waits for a frame and is not simply slow. The time limit keeps a stuck callback
        // from hanging the run.
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)));
        Assert.Equal(-1, listenerThread);

        fx.Host.RunFrames(1);

        Assert.Equal(mainThread, listenerThread);
    }

    [Fact]
    public void An_event_without_a_listener_at_callback_time_is_lost_even_if_one_is_added_before_the_next_frame()
    {
        // Clear removes the listeners that the constructor added. Whether anyone listens is
        // decided when the callback comes in, so listeners must be in place before the platform
        // starts to report.
        ChannelDispatcher.Instance!.Clear();
        Api.onSdkChannel("late");
        ChannelDispatcher.Instance!.AddListener(ChannelRawMsg.SdkChannel, p => got.Add((ChannelRawMsg.SdkChannel, p)));
        fx.Host.RunFrames(1);

        Assert.Empty(got);
    }

    [Fact]
    public void The_base_channel_watches_reachability_every_fifteenth_frame()
    {
        // The channel object made by the constructor is removed first, so the one created below is
        // the one that watches. The source is replaced before that Init, which gives the new
        // watcher its starting state from the fake.
        EngineObject.DestroyImmediate(ChannelFacade.ChannelObject!);
        var reach = NetworkReachability.ReachableViaCarrierDataNetwork;
        NetworkUtil.ReachabilitySource = () => reach;
        ChannelFacade.Init(new NetChannel(this));

        // Sixteen frames are enough to include one check at a fifteen frame interval. The state
        // has not changed since Init, so no message may come.
        fx.Host.RunFrames(16);
        Assert.Empty(got);

        reach = NetworkReachability.NotReachable;
        fx.Host.RunFrames(16);
        reach = NetworkReachability.ReachableViaLocalAreaNetwork;
        fx.Host.RunFrames(16);

        // One message per change of state: carrier data to none gives disconnected, none to local
        // network gives connected. Repeated checks in the same state add nothing.
        Assert.Equal(new uint[] { ChannelRawMsg.NetworkDisconnected, ChannelRawMsg.NetworkConnected }, got.Select(g => g.Id));
    }
}
