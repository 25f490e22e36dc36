/*
 * Plays one scratch card through in a headless client joined to a started server, from the first
 * drag to the paid win. The constructor and Dispose set and clear process-wide statics, so the
 * packages load from the repository only while the test lives. The test opens the card by message
 * and lets Drag rub it until the brush reports completion. It then times the lit win and the
 * reward window on the game clock, presses OK, and compares the balance the server stored with the
 * one the client holds.
 */
using System.Numerics;
using Engine.Host;
using Engine.Rendering;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Packages;
using ZizuzirUru.Activities;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings;

namespace EndToEnd.Tests;

public sealed class ScratchAgainstServerTests : IDisposable
{
    // The card needs its package, its templates and its pictures: the headless run reads them from the repository.
    public ScratchAgainstServerTests()
    {
        UiBinderRoot.BindAllPackages();
        // A missing file gives false without reaching the parser, since the && stops at
        // File.Exists.
        UIMgr.UIPackageLoader = (name, path) =>
        {
            var file = Path.Combine(TestSupport.RepoRoot.Path, "content", "ui", name + ".json");
            return File.Exists(file) && UiPackage.AddPackageFromText(File.ReadAllText(file), path) != null;
        };
    }

    public void Dispose()
    {
        // Both statics outlive the test instance. Clearing them here also covers a test that
        // stopped at a failed assertion, which never reaches its own last lines.
        UIMgr.UIPackageLoader = null;
        Application.ContentPathOverride = null;
    }

    /// <summary>
    /// Loads the record anew at each call, so a wait that polls it sees the credit arrive. It needs
    /// a signed-in account.
    /// </summary>
    private static double ServerPayPal(GameAgainstServer game) =>
        game.Server.Store.Load(AppFacade.Account!.PlayerId)!["basic"]!["SPEC_COIN"]!.Value<double>("PP");

    [Fact]
    public async Task A_card_dragged_clean_lights_its_win_then_offers_it_and_ok_pays_it_on_both_sides()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        GameAgainstServer.LeaveGuide();
        Application.ContentPathOverride = Path.Combine(TestSupport.RepoRoot.Path, "assets");
        RenderSystem.RegisterLoaders();
        RenderSystem.Attach(game.Host, new HeadlessRenderBackend());
        var info = ModuleMgr.Instance.GetModel<InfoModel>()!;
        var scratch = ModuleMgr.Instance.GetUICtrl<ScratchUICtrl>()!;
        var reward = ModuleMgr.Instance.GetUICtrl<ScratchRewardUICtrl>()!;

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenScratchUI, new ScratchOpenArgs(0, 2));
        game.RunFrames(2);
        var card = scratch.view!;
        var brush = card.brush!;
        var (mask, camera) = (card.scratchMask!, card.scratchCamera!);
        // Null until the brush completes, so it serves as Drag's stop signal and then as time zero
        // for both delays below.
        double? cleared = null;
        brush.complete += () => cleared = game.Clock.Now;

        Drag(game, card, () => cleared != null);
        Assert.NotNull(cleared);
        game.RunFrames(1);
        Assert.False(mask.IsAlive || camera.IsAlive, "the cover and its camera go once the card is clean");

        game.RunUntil(() => card.WinningViews.All(v => v.ctrlWin!.SelectedIndex == 1), "the lit win");
        Assert.InRange(game.Clock.Now - cleared!.Value, 0.2 - 1e-6, 0.2 + (3 * GameAgainstServer.FrameStep));
        game.RunUntil(() => reward.view != null, "the reward window");
        // Measured from the clean card, not from the lit win: a card cleaned at 5.0 must show its
        // reward at 6.2, with four frames of slack.
        Assert.InRange(game.Clock.Now - cleared.Value, 1.2 - 1e-6, 1.2 + (4 * GameAgainstServer.FrameStep));

        var win = card.winning!;
        // Read before OK is pressed; read later, it could already hold the credit and the wait
        // below would never end.
        var before = ServerPayPal(game);
        reward.view!.OnOkClick();
        game.RunUntil(() => ServerPayPal(game) > before && GameTaskDataMgr.Instance.BalancesSettled, "the win on the server");

        Assert.Equal(before + (win.realnumber * 2), ServerPayPal(game), 3);
        Assert.Equal(ServerPayPal(game), info.basic!.SPEC_COIN!.PP, 3);
        Assert.Null(scratch.view);
    }

    // Rows across the cells with the pointer held, as a finger would, until the card reports itself clean.
    private static void Drag(GameAgainstServer game, ScratchUI card, Func<bool> done)
    {
        var area = card.View!.comContent!.ldrScratchArea!;
        var topLeft = area.LocalToGlobal(Vector2.Zero);
        var bottomRight = area.LocalToGlobal(new Vector2(area.Width, area.Height));
        var input = (HeadlessBackend)game.Host.Backend;
        // Twelve gaps make 13 rows and 24 steps make 25 points a row, so an area 240 wide is
        // crossed in steps of 10.
        var rowGap = (bottomRight.Y - topLeft.Y) / 12f;
        var step = (bottomRight.X - topLeft.X) / 24f;
        input.SetMouseButton(0, true);
        for (var row = 0; row <= 12 && !done(); row++)
        {
            for (var i = 0; i <= 24 && !done(); i++)
            {
                // Odd rows run backwards, so the held pointer goes straight down to the next row
                // and doesn't jump across the card.
                var x = row % 2 == 0 ? topLeft.X + (i * step) : bottomRight.X - (i * step);
                // The pointer's y counts from the bottom and the layout's from the top: on a
                // screen 1280 high, y 300 becomes 980.
                input.PointerPosition = new Vector2(x, Screen.Height - (topLeft.Y + (row * rowGap)));
                game.RunFrames(1);
            }
        }

        input.SetMouseButton(0, false);
        // Completion may come some frames after the release. The loop gives up silently after 120;
        // the caller's check on the recorded time is what fails.
        for (var i = 0; i < 120 && !done(); i++)
        {
            game.RunFrames(1);
        }
    }
}
