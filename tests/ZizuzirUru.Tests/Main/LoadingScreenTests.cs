/*
 * Exercises the loading screen, its reconnect watch and the timed wait overlay by sending messages
 * and letting the fixture's channel run for set numbers of seconds. The constructor listens for
 * OpenReconnectUI and collects each request in `reconnects`, so the watch is judged by the message
 * it sends, with no reconnect screen needed. Each test starts its controller through
 * UICommonFixture.Start before the first message, as only a started controller is listening.
 */
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.UI;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.UICommon;

namespace ZizuzirUru.Tests.Main;

public sealed class LoadingScreenTests : IDisposable
{
    private readonly UICommonFixture ui = new();
    private readonly List<object?> reconnects = new();

    public LoadingScreenTests()
    {
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.OpenReconnectUI, p => reconnects.Add(p));
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void The_bar_only_moves_forward_and_the_screen_opens_once()
    {
        var ctrl = UICommonFixture.Start(new LoadingUICtrl());
        AppMsgDispatcher.Instance.Dispatch(AppMsg.ShowLoadingUI, null);
        var screen = Assert.IsType<AnimatedLoadingUI>(ctrl.view);
        // A second show request must leave the open screen in place; a new one would lose the
        // progress already on the bar.
        AppMsgDispatcher.Instance.Dispatch(AppMsg.ShowLoadingUI, null);
        Assert.Same(screen, ctrl.view);
        var bar = screen.View!.barLoading!;

        foreach (var value in new[] { 30, 20, 30 })
        {
            AppMsgDispatcher.Instance.Dispatch(AppMsg.SetLoadingUIProgress, value);
        }

        // The bar moves towards its target over time, so half a second passes before its value is
        // compared with the target to three decimals.
        ui.Channel.RunSeconds(0.5);
        Assert.Equal(30, screen.LastTarget);
        Assert.Equal(30, bar.Value, 3);

        AppMsgDispatcher.Instance.Dispatch(AppMsg.HideLoadingUI, null);
        Assert.Null(ctrl.view);
        Assert.False(UIMgr.Instance!.IsExistUI(LoadingUI.UIName));
    }

    /// <summary>
    /// The expected text follows the environment the channel reports, so the test holds in either:
    /// the tag for LocalDebug, an empty label otherwise.
    /// </summary>
    [Fact]
    public void A_debug_build_tags_the_test_server()
    {
        var ctrl = UICommonFixture.Start(new LoadingUICtrl());
        ctrl.OpenUI(null);
        var label = ctrl.view!.View!.txtServer!;
        Assert.Equal(ChannelFacade.GetServerEnvironment() == ServerEnvironment.LocalDebug ? LoadingUI.TestServerTag : string.Empty, label.Text);
    }

    [Theory]
    [InlineData("en", "en")]
    [InlineData("@in", "in")]
    [InlineData("xx", "en")]
    public void The_skin_follows_the_language_without_its_at_sign(string language, string skin)
    {
        Assert.Equal(skin, AnimatedLoadingUI.SkinFor(language, name => name is "en" or "in"));
    }

    [Fact]
    public void A_login_within_five_seconds_of_a_download_opens_no_reconnect_screen()
    {
        UICommonFixture.Start(new LoadingUICtrl());
        AppMsgDispatcher.Instance.Dispatch(AppMsg.ConfigDownloadStart, null);
        // The login at 4 seconds falls inside the five-second watch and ends it; the 3 seconds
        // after it pass the moment at which the watch would have fired.
        ui.Channel.RunSeconds(4);
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.FirstLoginDone, null);
        ui.Channel.RunSeconds(3);
        Assert.Empty(reconnects);

        // A second download arms the watch again, this time with no login: nothing at 4.9 seconds,
        // one request at 5.1.
        AppMsgDispatcher.Instance.Dispatch(AppMsg.ConfigDownloadStart, null);
        ui.Channel.RunSeconds(4.9);
        Assert.Empty(reconnects);
        ui.Channel.RunSeconds(0.2);
        Assert.Single(reconnects);
    }

    /// <summary>
    /// Each of the two error messages opens the reconnect screen by itself, and no time runs
    /// between them, so neither waits for the download watch.
    /// </summary>
    [Fact]
    public void A_parse_failure_opens_the_reconnect_screen_at_once()
    {
        UICommonFixture.Start(new LoadingUICtrl());
        AppMsgDispatcher.Instance.Dispatch(AppMsg.ReceiveParseError, null);
        AppMsgDispatcher.Instance.Dispatch(AppMsg.ConfigParseError, null);
        Assert.Equal(2, reconnects.Count);
    }

    [Fact]
    public void The_wait_overlay_shows_after_half_a_second_and_closes_itself_after_five_and_a_half()
    {
        var ctrl = UICommonFixture.Start(new GameLoadingUICtrl());
        var ran = 0;
        // The overlay exists from the start but its content is hidden for the first half second,
        // and the waitTime of 5 counts from there. So it is hidden at 0, visible at 0.6, still
        // open at 5.4 and gone by 5.7, when the action has run once.
        AppMsgDispatcher.Instance.Dispatch(AppMsg.ShowGameLoadingUITimed, new TimedLoadingRequest { waitTime = 5, action = () => ran++ });
        var screen = ctrl.view!;
        var content = screen.View!.GetChildAt(0)!;
        Assert.False(content.Visible);

        ui.Channel.RunSeconds(0.6);
        Assert.True(content.Visible);
        ui.Channel.RunSeconds(4.8);
        Assert.NotNull(ctrl.view);
        ui.Channel.RunSeconds(0.3);
        Assert.Null(ctrl.view);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void An_overlay_closed_early_runs_no_action_and_stays_hidden()
    {
        var ctrl = UICommonFixture.Start(new GameLoadingUICtrl());
        var ran = 0;
        AppMsgDispatcher.Instance.Dispatch(AppMsg.ShowGameLoadingUITimed, new TimedLoadingRequest { waitTime = 5, action = () => ran++ });
        // Held in a local because ctrl.view is null after the hide, and the test still has to look
        // at the content then.
        var content = ctrl.view!.View!.GetChildAt(0)!;
        // Closing at 0.3 seconds comes before the content would show. The 7 seconds that follow
        // pass both the half-second and the 5.5-second marks, so a timer left behind would show
        // the content or run the action.
        ui.Channel.RunSeconds(0.3);
        AppMsgDispatcher.Instance.Dispatch(AppMsg.HideGameLoadingUI, null);
        ui.Channel.RunSeconds(7);

        Assert.Null(ctrl.view);
        Assert.False(content.Visible);
        Assert.Equal(0, ran);
    }
}
