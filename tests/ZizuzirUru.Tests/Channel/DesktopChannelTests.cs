using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using TesselCore.Utils;
using ZizuzirUru.Channel;

namespace ZizuzirUru.Tests.Channel;

public sealed class DesktopChannelTests : IDisposable
{
    private readonly ChannelFixture fx = new();
    // The launcher runs on worker threads.
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> opened = new();
    /// <summary>
    /// Kept from before the constructor replaces it, because the shared fixture does not restore
    /// the launcher.
    /// </summary>
    private readonly Func<string, bool> launcher = Application.UrlLauncher;
    private readonly List<(uint Id, object? Payload)> got = new();

    public DesktopChannelTests()
    {
        // Records the address and claims success, so no real browser starts during the tests.
        Application.UrlLauncher = url =>
        {
            opened.Enqueue(url);
            return true;
        };
        ChannelFacade.Init(new DesktopChannel());
        // Subscribes to the whole range of raw ids, both ends included, so an unexpected message
        // shows up as well. The fixture's Dispose clears the dispatcher, so these listeners need
        // no removal of their own.
        for (var id = ChannelRawMsg.ReportError.Id; id <= ChannelRawMsg.AdEvent; id++)
        {
            // A for loop shares one variable among its lambdas; without this copy each listener
            // would report the value left after the loop.
            var captured = id;
            ChannelDispatcher.Instance!.AddListener(captured, p => got.Add((captured, p)));
        }
    }

    private DesktopChannel Channel => (DesktopChannel)ChannelFacade.Channel!;

    public void Dispose()
    {
        Application.UrlLauncher = launcher;
        fx.Dispose();
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("")]
    [InlineData(null)]
    public void Links_that_are_not_web_links_are_refused_and_logged(string? url)
    {
        Channel.OpenUrl(url);
        Channel.GoToGooglePlayUpdate(JsonUtil.ToJson(new ZizuzirUru.Protocol.Records.Update { url = url }));

        Assert.Empty(opened);
        // One error for each of the two ways in: the plain call and the address inside the update
        // JSON.
        Assert.Equal(2, fx.Errors.Count);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_game_page_opens_off_the_frame_and_one_that_no_browser_opens_shows_its_address_in_a_tip(bool browserStarts, bool tipShown)
    {
        using var answer = new ManualResetEventSlim();
        // Holds the launcher back until the test sets the event, which stands for a slow browser
        // start. The time limit keeps a failing test from hanging.
        Application.UrlLauncher = _ => answer.Wait(TimeSpan.FromSeconds(5)) && browserStarts;
        var tips = new List<object?>();
        AppMsgDispatcher.Instance.AddListener(AppMsg.ShowTips, tips.Add);
        const string page = "https://example.com/terms.html";

        var opening = ZizuzirUru.UICommon.LinkOpener.Open(page);
        fx.Host.RunFrames(3);
        // Three frames have run while the launcher is still blocked, so opening a page does not
        // hold up the game and no tip appears early.
        Assert.False(opening.IsCompleted);
        Assert.Empty(tips);

        answer.Set();
        Assert.True(SpinWait.SpinUntil(() => opening.IsCompleted, TimeSpan.FromSeconds(5)));
        // The outcome is known on a worker thread, so frames are run to let the tip be sent from
        // the game loop.
        fx.Host.RunFrames(2);

        Assert.Equal(browserStarts, opening.CompletedResult());
        Assert.Equal(tipShown ? [ZizuzirUru.UICommon.LinkOpener.NoBrowserTip + "\n" + page] : Array.Empty<object?>(), tips);
        // A method group makes a new delegate here, but it equals the one added because target and
        // method are the same, so the removal finds it.
        AppMsgDispatcher.Instance.RemoveListener(AppMsg.ShowTips, tips.Add);
    }

    /// <summary>
    /// A line holds 34 characters. An address that fits stays whole; a longer one breaks after the
    /// last slash that still fits, and a stretch without slashes is cut at 34, as the third row
    /// shows with 34 characters and then the remaining 2.
    /// </summary>
    [Theory]
    [InlineData("https://brambleworks.example.com/corvane/privacy.html", "https://brambleworks.example.com/\ncorvane/privacy.html")]
    [InlineData("https://example.com/a", "https://example.com/a")]
    [InlineData("https://example.com/" + "abcdefghijklmnopqrstuvwxyz0123456789", "https://example.com/\nabcdefghijklmnopqrstuvwxyz01234567\n89")]
    public void A_long_address_in_the_tip_breaks_after_a_slash_or_else_where_a_line_is_full(string url, string lines) =>
        Assert.Equal(lines, ZizuzirUru.UICommon.LinkOpener.BreakAddress(url));

    [Fact]
    public void Web_links_reach_the_system_browser()
    {
        Channel.OpenUrl("https://example.com/a?b=1");
        Channel.GoToGooglePlayUpdate("{\"must\":true,\"url\":\"http://example.com/update\"}");
        Channel.OpenStorePage("com.brambleworks.corvane");

        // The three launches may finish in any order, so the test waits for the count and compares
        // a sorted list.
        Assert.True(SpinWait.SpinUntil(() => opened.Count == 3, TimeSpan.FromSeconds(5)));
        Assert.Equal(
            new[] { "http://example.com/update", "https://example.com/a?b=1", BaseChannel.PlaceholderStoreAddress + "?id=com.brambleworks.corvane" },
            opened.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_machine_is_described_truthfully_and_the_device_id_is_masked_in_the_init_line()
    {
        var aid = Channel.GetAid()!;
        var line = Assert.Single(fx.Infos, l => l.StartsWith("[DesktopChannel]device maker:", StringComparison.Ordinal));

        // The init line may show the device id only in its masked form, so the log cannot give
        // away the full id.
        Assert.DoesNotContain(aid, line, StringComparison.Ordinal);
        Assert.Contains("aid:" + SensitiveDataMask.Mask(aid), line, StringComparison.Ordinal);
        Assert.False(Channel.IsAccountSignedIn());
        Assert.Equal(string.Empty, Channel.GetFirebaseToken());
        Assert.Contains(Channel.GetNetworkType(), new[] { "wifi", "mobile", "ethernet", "none" });
        Assert.False(string.IsNullOrEmpty(Channel.GetOsVersion()));
        Assert.False(string.IsNullOrEmpty(Channel.GetLanguage()));
        Assert.Equal(DesktopChannel.IsDebugBuild, Channel.IsDebug());
        // A debug build reports type 1 and any other reports 3, the value with which the manager
        // ignores its advert skip switch.
        Assert.Equal(DesktopChannel.IsDebugBuild ? 1 : 3, Channel.GetBuildType());
    }

    /// <summary>
    /// Everything from a dot or an @ onwards is cut off. C, POSIX and empty text name no language
    /// and give null, which RegionOf accepts; the country is the part after the underscore, or
    /// empty if there is none.
    /// </summary>
    [Theory]
    [InlineData("en_US.UTF-8", "en_US", "US")]
    [InlineData("pt_BR@euro", "pt_BR", "BR")]
    [InlineData("de", "de", "")]
    [InlineData("C", null, "")]
    [InlineData("POSIX", null, "")]
    [InlineData("", null, "")]
    public void The_os_locale_gives_the_language_and_the_country(string text, string? locale, string country)
    {
        var cleaned = DesktopMachineInfo.CleanLocale(text);

        Assert.Equal(locale, cleaned);
        Assert.Equal(country, DesktopMachineInfo.RegionOf(cleaned));
    }

    [Fact]
    public void Social_logins_report_no_success()
    {
        Channel.LoginFacebook();
        fx.Host.RunFrames(1);

        // The identity travels as JSON text, as it would from a phone, and a login that cannot be
        // done still sends one reply.
        var identity = JsonUtil.FromJson<FirebaseUserInfo>((string)Assert.Single(got).Payload!)!;
        Assert.False(identity.isSuccess);
        Assert.Equal("facebook", identity.type);
    }

    [Fact]
    public void Share_copies_the_more_text_and_reports_whether_it_arrived()
    {
        Channel.Share(JsonUtil.ToJson(new ShareContentData { whatsapp = "w", more = "Join me: https://x.example/ABC" }));
        Channel.Share("{\"whatsapp\":\"w\"}");
        Channel.Share("not json");
        fx.Host.RunFrames(1);

        // The two later shares have no usable "more" text, so they report false and leave the
        // clipboard with the first text.
        Assert.Equal("Join me: https://x.example/ABC", Application.Clipboard);
        Assert.Equal(new object?[] { true, false, false }, got.Select(g => g.Payload));
    }

    [Fact]
    public void A_rewarded_video_opens_then_rewards_and_closes_after_three_seconds()
    {
        Channel.ShowRewardedVideo("RewardVideo_fs_mediation", 0);
        fx.Host.RunFrames(1);
        Assert.Equal(ChannelRawMsg.VideoAdOpen, Assert.Single(got).Id);

        // Brings the total to about 2.53 seconds, just short of the three at which the reward is
        // due; the next run takes it to about 3.15.
        fx.RunSeconds(2.5);
        Assert.Single(got);
        Assert.True(Channel.Advert!.IsPlaying);

        fx.RunSeconds(0.6);
        // The reward has to come before the close, because the manager answers False to a video
        // whose close arrives first.
        Assert.Equal(new uint[] { ChannelRawMsg.VideoAdOpen, ChannelRawMsg.VideoAdRewarded, ChannelRawMsg.VideoAdClosed }, got.Select(g => g.Id));
        Assert.False(Channel.Advert.IsPlaying);
    }

    [Fact]
    public void Closing_a_video_early_sends_only_the_close()
    {
        Channel.ShowRewardedVideo("RewardVideo_fs_mediation", 0);
        fx.RunSeconds(1);
        Channel.Advert!.Close();
        // Passes the three second mark, so a reward that was still scheduled would show up in the
        // list.
        fx.RunSeconds(4);

        Assert.Equal(new uint[] { ChannelRawMsg.VideoAdOpen, ChannelRawMsg.VideoAdClosed }, got.Select(g => g.Id));
    }

    /// <summary>
    /// Checked on both sides of the limit: after about 1.92 seconds only the open has arrived, and
    /// after about 2.13 the close has too, with no reward between them.
    /// </summary>
    [Fact]
    public void An_interstitial_opens_and_closes_after_two_seconds()
    {
        Channel.ShowInterstitial("Interstitial_fs_close");
        fx.RunSeconds(1.9);
        Assert.Equal(new uint[] { ChannelRawMsg.InterstitialAdOpen }, got.Select(g => g.Id));

        fx.RunSeconds(0.2);
        Assert.Equal(new uint[] { ChannelRawMsg.InterstitialAdOpen, ChannelRawMsg.InterstitialAdClose }, got.Select(g => g.Id));
    }
}
