/*
 * Pushes broadcasts from the server and follows them onto the strip, checking text, movement,
 * language and focus. Tests start through StartAsync, which leaves the guide, then push messages
 * and run frames until the strip shows them. The strip's view is null while it is closed, so the
 * waits reach through it with null-conditional access and recognise the closing by that null.
 */
using Engine.Host;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Activities;
using ZizuzirUru.Main.App;

namespace EndToEnd.Tests;

public sealed class BroadcastAgainstServerTests
{
    private static BroadcastUICtrl Strip => ModuleMgr.Instance.GetUICtrl<BroadcastUICtrl>()!;

    private static async Task<GameAgainstServer> StartAsync()
    {
        var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        GameAgainstServer.LeaveGuide();
        return game;
    }

    /// <summary>Runs until the field has scrolled off the left edge; the x positions it passed through.</summary>
    private static List<float> ScrollOut(GameAgainstServer game, UiTextField field)
    {
        var xs = new List<float>();
        game.RunUntil(
            () =>
            {
                xs.Add(field.X);
                // A field has scrolled out once busyTexts no longer holds it. The position is
                // recorded before this check, so the last entry is taken after the field was
                // released.
                return Strip.busyTexts?.Contains(field) != true && xs.Count > 1;
            },
            "the message to scroll out",
            60);
        return xs;
    }

    [Fact]
    public async Task A_server_broadcast_opens_the_strip_scrolls_its_text_from_right_to_left_and_the_strip_closes_after_it()
    {
        await using var game = await StartAsync();
        var strip = Strip;
        await game.Server.PushBroadcastAsync("Check In/Ann", 2);
        // The pushed "Check In/Ann" appears as a full sentence, so the wait compares with the
        // finished text.
        game.RunUntil(() => strip.view?.txtFirst?.Text == "Congratulations on Ann get $1 cash gift", "the announcement on the strip");
        var field = strip.view!.txtFirst!;
        Assert.True(field.Width > 0);
        Assert.Equal(BroadcastUICtrl.TextY, field.Y);

        var xs = ScrollOut(game, field);
        Assert.True(xs.Max() <= BroadcastUICtrl.RightEdge);
        // SkipLast drops the pair that ends in the final sample, since the field may have been
        // moved after its release.
        Assert.True(xs.Zip(xs.Skip(1)).SkipLast(1).All(p => p.Second <= p.First), "the text only moves left");
        // The second to last sample is the last one taken while the field was busy. The 10 is
        // slack, as the next step may be what carries the text fully past the edge.
        Assert.True(xs[^2] <= -field.Width + 10, "the text left the strip on the left");
        game.RunUntil(() => strip.view == null, "the strip to hide and close");
        Assert.Empty(ModuleMgr.Instance.GetModel<BroadcastModel>()!.queue);
    }

    [Fact]
    public async Task A_language_switch_rewrites_the_text_the_strip_is_scrolling_in_the_new_language()
    {
        await using var game = await StartAsync();
        var strip = Strip;
        await game.Server.PushBroadcastAsync("Welcome to ZizuzirUru!", 2);
        game.RunUntil(() => strip.view?.txtFirst?.Text == "Welcome to ZizuzirUru!", "the welcome on the strip");
        var field = strip.view!.txtFirst!;

        UIMgr.Instance!.SetSwitchLanguage("de");
        game.RunFrames(2);
        // The field was captured before the switch, so this proves that the running text is
        // rewritten in place rather than restarted in another field.
        Assert.Equal("Willkommen bei ZizuzirUru!", field.Text);
        Assert.Contains(field, strip.busyTexts!);
    }

    [Fact]
    public async Task Broadcasts_arriving_in_the_background_wait_and_the_strip_opens_when_the_game_regains_focus()
    {
        await using var game = await StartAsync();
        var strip = Strip;
        var model = ModuleMgr.Instance.GetModel<BroadcastModel>()!;
        var backend = (HeadlessBackend)game.Host.Backend;
        backend.HasFocus = false;
        // The game notices the lost focus only while frames run. Pushing before that could let the
        // first message open the strip.
        game.RunUntil(() => !AppFacade.Application!.IsAppFocus, "the game in the background");

        // The lower priority is sent first. Since the strip later shows priority 3 before 1, the
        // order of arrival cannot be what decides.
        await game.Server.PushBroadcastAsync("Spin/Bo", 1);
        await game.Server.PushBroadcastAsync("Check In/Ann", 3);
        game.RunUntil(() => model.queue.Count == 2, "both messages queued");
        game.RunFrames(60);
        Assert.Null(strip.view);

        backend.HasFocus = true;
        game.RunUntil(() => strip.view?.txtFirst?.Text is { Length: > 0 }, "the strip after focus returns");
        Assert.Equal("Congratulations on Ann get $1 cash gift", strip.view!.txtFirst!.Text);
        game.RunUntil(() => strip.view?.txtSecond?.Text == "Spin/Bo", "the lower priority message next", 60);
        game.RunUntil(() => strip.view == null, "the strip to close after both", 60);
    }
}
