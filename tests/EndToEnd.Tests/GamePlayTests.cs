/*
 * Drives two early-game roads of a new player against a real local server: cracking the block by
 * taps, and buying a first tool. Both launch the game, run frames until the world and the initial
 * diamonds are there, then call the tap and menu code directly. Frames move only inside RunUntil,
 * so checks between two waits see a standing game. The first test follows cash and diamonds into
 * the server's stored document; the second checks only the client's state.
 */
using System.Numerics;
using TesselCore.Core;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Gameplay.World;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace EndToEnd.Tests;

public sealed class GamePlayTests
{
    [Fact]
    public async Task Taps_crack_the_block_stage_by_stage_and_the_sprayed_diamonds_reach_the_server()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        game.RunUntil(() => GpWorld.Me?.IceSystem != null, "the world");
        var world = GpWorld.Me!;
        var ice = world.iceComponent;
        var stages = ice.stageCount;
        Assert.True(stages >= 1);
        Assert.Equal(stages, IceStageEvents.In(Engine.Host.HostContext.Current).StagesLeft);

        // The initial diamonds of a new player, once.
        game.RunUntil(() => GameTaskDataMgr.Instance.GetDiamond() >= 50f, "the initial diamonds");
        var start = GameTaskDataMgr.Instance.GetDiamond();

        // Tap until the first stage cracks; taps during the crack and the spray are refused.
        var taps = 0;
        // No frame runs between these taps, so the crack comes from the taps alone. The cap of 200
        // ends the loop if the stage never cracks, and the next assertion then fails instead of
        // the test hanging.
        while (IceStageEvents.In(Engine.Host.HostContext.Current).StagesLeft == stages && taps < 200)
        {
            Assert.True(world.IceSystem!.Tap(Vector2.Zero));
            taps++;
        }

        Assert.Equal(stages - 1, IceStageEvents.In(Engine.Host.HostContext.Current).StagesLeft);
        Assert.True(ice.IsPlaying);
        Assert.False(world.IceSystem!.Tap(Vector2.Zero));
        game.RunUntil(() => world.SprayEffect!.PiecesSprayed > 0, "the money spray");
        game.RunUntil(() => !ice.IsPlaying, "the end of the spray", 40);
        Assert.True(world.SprayEffect!.PiecesSprayed >= 30);
        // The stage index runs one below the stages left: with 5 stages, one crack leaves 4 and
        // the index stands at 3 once the spray is over.
        Assert.Equal(stages - 2, ice.stageIndex);

        // Gifts on (the server's default): the spray is cash, credited by the 3 s report that the server accepts.
        Assert.True(FeatureSwitch.IsGiftsSwitchOn());
        // The sum is checked because the sprayed cash may still be pending or already be on its
        // way in a report.
        Assert.True(GameTaskDataMgr.Instance.Wallet.Pending + GameTaskDataMgr.Instance.Wallet.InFlight > 0f);
        var uid = AppFacade.Account!.PlayerId!;
        // An empty wallet alone does not prove a credit, so the wait also asks for settled
        // balances and stored cash above zero.
        game.RunUntil(() => GameTaskDataMgr.Instance.Wallet.Pending == 0f && GameTaskDataMgr.Instance.Wallet.InFlight == 0f && GameTaskDataMgr.Instance.BalancesSettled && ServerCash(game, uid) > 0, "the credit", 40);
        Assert.Equal(ServerCash(game, uid), FeatureSwitch.GetSpecCoinPP(), 3);
        Assert.Equal(start, GameTaskDataMgr.Instance.GetDiamond());

        // The initial diamonds reach the server with the preferences.
        GameTaskDataMgr.Instance.SyncPreferences();
        game.RunUntil(() => ServerDiamond(game, uid) >= start - 0.01, "the server's diamonds", 30);
    }

    [Fact]
    public async Task A_first_tool_bought_with_the_initial_diamonds_is_owned_at_once_pays_out_on_a_tap_and_then_knocks_by_itself()
    {
        using var packages = new UiPackagesScope();
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        game.RunUntil(() => GpWorld.Me?.IceSystem != null && GameTaskDataMgr.Instance.GetDiamond() >= 50f, "the world and the initial diamonds");
        var menu = ModuleMgr.Instance.GetModel<MenuModel>()!;
        var hammer = menu.Tools[0];
        Assert.Equal(ToolState.CanUpgrade, hammer.state);
        Assert.Equal(0, hammer.toolData.level);
        // The upper bound of 50 matches the diamonds waited for above, so the purchase below can
        // be paid from the initial balance alone.
        Assert.InRange(hammer.upgradeCost, 1, 50);
        var diamonds = GameTaskDataMgr.Instance.GetDiamond();

        Assert.True(menu.TryBuyTool(hammer));
        Assert.Equal(1, hammer.toolData.level);
        Assert.True(GameTaskDataMgr.Instance.GetDiamond() < diamonds);
        Assert.Equal(1, GameTaskDataMgr.Instance.GetTools()[hammer.toolData.id].level);

        // Bought, it waits full for a tap; paid out, it knocks once per work cycle with nobody tapping.
        var view = MainUI.In(Engine.Host.HostContext.Current)!.ToolViews[hammer.toolData.id];
        Assert.Equal(ToolViewState.Full, view.State);
        view.OnClick();
        // The tap that pays out is not counted as a knock, so a later count above zero comes from
        // the tool working by itself.
        Assert.Equal(0, view.KnockCount);
        game.RunUntil(() => view.KnockCount > 0, "a knock of the tool", 30);

        // Too few diamonds: the next level is refused and nothing is spent.
        GameTaskDataMgr.Instance.SetDiamond(0f);
        menu.RefreshAllStates();
        Assert.False(menu.TryBuyTool(hammer));
        Assert.Equal(0f, GameTaskDataMgr.Instance.GetDiamond());
    }

    /// <summary>
    /// Gives -1 when the document or a field on the way is missing, so a wait for a positive amount
    /// goes on until the server has really stored one.
    /// </summary>
    private static double ServerCash(GameAgainstServer game, string uid) =>
        (double?)game.Server.Store.Load(uid)?["basic"]?["SPEC_COIN"]?["PP"] ?? -1;

    private static double ServerDiamond(GameAgainstServer game, string uid) =>
        (double?)game.Server.Store.Load(uid)?["preferences"]?["diamond"] ?? -1;
}
