/*
 * Drives the update prompt and the reconnect screen through their controllers and the message
 * dispatchers, and checks what the opened views show. Each test starts the controllers it needs
 * with UICommonFixture.Start, then opens a screen through UpdateEventHelper, a dispatched message
 * or OpenUI. A controller's view is null while its screen is closed, which is how the tests tell
 * open from shut. Time passes only when the fixture's channel is told to run for some seconds.
 */
using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.Net;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.UICommon;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Main;

public sealed class PromptScreenTests : IDisposable
{
    private readonly UICommonFixture ui = new();

    public void Dispose()
    {
        // The flag is reached statically and outlives the test, and several tests end with the
        // prompt still open. Left set, it would carry over into the next test, where an open
        // update prompt affects other screens.
        if (HeadIconUtil.IsUpdateUIShowing)
        {
            HeadIconUtil.SetUpdateUIShowing(false);
        }

        ui.Dispose();
    }

    [Fact]
    public void An_optional_update_shows_its_close_page_and_closing_lets_the_login_go_on()
    {
        var prompt = UICommonFixture.Start(new UpdataUICtrl());
        var closedSignals = 0;
        CtrlMsgDispatcher.Instance.AddListener(CtrlMsg.LoadingStateChanged, _ => closedSignals++);
        var continued = 0;

        UpdateEventHelper.ShowOptionalUpdate(HostContext.Current, new Update { ver = "2.0.0", url = "https://example.com/app" }, () => continued++);
        Assert.Equal(UpdataUI.PageOptional, prompt.view!.View!.comUpdateButtons!.ctrlState!.SelectedIndex);
        Assert.True(HeadIconUtil.IsUpdateUIShowing);

        // Closing does four things that belong together: it runs the caller's continuation once,
        // signals LoadingStateChanged once, clears the showing flag and releases the view. Without
        // the continuation the login would stay halted behind a prompt that is gone.
        prompt.CloseUI(null);
        Assert.Equal(1, continued);
        Assert.Equal(1, closedSignals);
        Assert.False(HeadIconUtil.IsUpdateUIShowing);
        Assert.Null(prompt.view);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("optional")]
    public void An_open_of_the_update_prompt_without_a_page_leaves_the_page_as_it_was(string? arg)
    {
        var prompt = UICommonFixture.Start(new UpdataUICtrl());
        UpdateEventHelper.ShowOptionalUpdate(HostContext.Current, new Update { ver = "2.0.0" }, null);
        var page = prompt.view!.View!.comUpdateButtons!.ctrlState!;

        // Neither null nor a string names a page, so the optional page chosen by the helper must
        // survive this second open. The later call with PageForced shows that OnOpen does still
        // switch when it is given a page.
        prompt.view.OnOpen(arg);

        Assert.Equal(UpdataUI.PageOptional, page.SelectedIndex);
        prompt.view.OnOpen(UpdataUI.PageForced);
        Assert.Equal(UpdataUI.PageForced, page.SelectedIndex);
    }

    [Fact]
    public void A_forced_update_shows_the_store_page_only_and_holds_the_reconnect_screen_back()
    {
        var prompt = UICommonFixture.Start(new UpdataUICtrl());
        var reconnect = UICommonFixture.Start(new ReconnectUICtrl());
        UICommonFixture.Start(new WeakNetworkCtrl());

        UpdateEventHelper.ShowForcedUpdate(HostContext.Current, new Update { must = true, ver = "2.0.0" });
        Assert.Equal(UpdataUI.PageForced, prompt.view!.View!.comUpdateButtons!.ctrlState!.SelectedIndex);
        Assert.False(prompt.view.View.comUpdateButtons.btnCancel!.GearVisible);

        // The same message opens the reconnect screen in other tests, so the null view here is due
        // to the forced prompt being up.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenReconnectUI, null);
        Assert.Null(reconnect.view);
    }

    [Fact]
    public void A_demanded_delay_counts_down_on_the_reconnect_screen_and_hides_the_count_when_over()
    {
        var reconnect = UICommonFixture.Start(new ReconnectUICtrl());
        UICommonFixture.Start(new WeakNetworkCtrl());

        // The payload is the delay in seconds. The message opens the reconnect screen by itself,
        // with no earlier request for it.
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.LoginMustDelay, 3);
        var screen = reconnect.view!;
        var count = screen.View!.txtTime!;
        ui.Channel.RunSeconds(0.05);
        Assert.True(count.Visible);
        Assert.Equal("Please wait 3s...", count.Text);

        // Together with the first 0.05 s this passes the 3 s delay. The count stops at 0 and stays
        // visible, because only LoginDelayOver hides it and gives the place back to the status
        // text.
        ui.Channel.RunSeconds(3.1);
        Assert.Equal("Please wait 0s...", count.Text);
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.LoginDelayOver, null);
        Assert.False(count.Visible);
        Assert.StartsWith("Status: ", screen.View.txtStatus!.Text, StringComparison.Ordinal);

        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ReloginDone, 2);
        Assert.Null(reconnect.view);
    }

    /// <summary>
    /// Failures arrive as one string joined by "; " and each becomes its own line below the state.
    /// They are shown for Exception and Closed but dropped for Connected, where they are out of
    /// date, and an empty string adds no blank line.
    /// </summary>
    [Theory]
    [InlineData(NetState.Exception, "ws://a/8006/: refused; ws://b/8006/: timed out", "Status: Exception\nws://a/8006/: refused\nws://b/8006/: timed out")]
    [InlineData(NetState.Closed, "ws://a/8006/: closed by peer", "Status: Closed\nws://a/8006/: closed by peer")]
    [InlineData(NetState.Connected, "ws://a/8006/: refused", "Status: Connected")]
    [InlineData(NetState.Exception, "", "Status: Exception")]
    public void The_reconnect_status_names_each_failed_address_and_its_reason_until_a_connection_opens(NetState state, string failures, string shown) =>
        Assert.Equal(shown, ReconnectUI.StatusText(state, failures));

    [Fact]
    public void A_suppressed_screen_stays_away_until_it_is_allowed_again()
    {
        var reconnect = UICommonFixture.Start(new ReconnectUICtrl());
        UICommonFixture.Start(new WeakNetworkCtrl());

        // ConstBase2 + 2 suppresses the screen and ConstBase2 + 1 allows it again. The allowing
        // message alone brings the screen up, without a second OpenReconnectUI.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.ConstBase2 + 2, null);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenReconnectUI, null);
        Assert.Null(reconnect.view);

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.ConstBase2 + 1, null);
        Assert.NotNull(reconnect.view);
        // When the channel has no id of at least 12 characters, ChannelText gives a control
        // character instead. An empty string would not do, since every text contains it and the
        // check would fail.
        Assert.DoesNotContain(ChannelText(), reconnect.view!.View!.txtCode!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_feedback_report_says_whether_the_loading_screen_is_open()
    {
        var reconnect = UICommonFixture.Start(new ReconnectUICtrl());
        UICommonFixture.Start(new WeakNetworkCtrl());
        var loading = UICommonFixture.Start(new LoadingUICtrl());
        reconnect.OpenUI(null);
        ui.Channel.RunSeconds(0.05);

        Assert.EndsWith("GameSence Shown: False", reconnect.view!.GetErrorReport(), StringComparison.Ordinal);
        // The same reconnect view is asked twice, so the report has to look up the loading
        // screen's state at each call, not once when it opens.
        loading.OpenUI(null);
        Assert.EndsWith("GameSence Shown: True", reconnect.view.GetErrorReport(), StringComparison.Ordinal);
    }

    // The full device id never reaches the screen.
    private static string ChannelText() => ZizuzirUru.Channel.ChannelFacade.Channel?.GetAid() is { Length: >= 12 } aid ? aid : "\u0001";
}
