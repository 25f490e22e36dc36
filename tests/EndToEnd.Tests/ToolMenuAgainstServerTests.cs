/*
 * Buys and upgrades one tool through the menu's own tap handler in a headless client, then checks
 * that the player level follows and that the server stores both levels. The local steps act on the
 * models at once and are asserted directly. Only the world's start and the final save take frames,
 * so only they are waited for. Taps are spaced on the game's manual clock, because the menu
 * ignores one that follows a buy too closely.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Gameplay.World;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace EndToEnd.Tests;

public sealed class ToolMenuAgainstServerTests
{
    [Fact]
    public async Task A_tool_bought_and_upgraded_through_the_menu_raises_the_player_level_and_the_server_keeps_both()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        // The first level costs 11 diamonds, so the test can't begin until the initial diamonds
        // have arrived.
        game.RunUntil(() => GpWorld.Me?.IceSystem != null && GameTaskDataMgr.Instance.GetDiamond() >= 50f && GameTaskDataMgr.Instance.GetGameLevel() >= 1, "the world and the initial diamonds");
        var popups = new List<object?>();
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.OpenPropRewardUI, popups.Add);
        var menu = ModuleMgr.Instance.GetModel<MenuModel>()!;
        Assert.Equal(10, menu.Tools.Count);
        var hammer = menu.Tools[0];
        var diamonds = GameTaskDataMgr.Instance.GetDiamond();

        // The first level is bought at once; the second runs its timer, and a video cut finishes it.
        MenuUI.OnToolClick(Engine.Host.HostContext.Current, hammer);
        Assert.Equal((1, diamonds - 11), (hammer.toolData.level, GameTaskDataMgr.Instance.GetDiamond()));

        // A tap right after a buy is taken as the same tap; the next level is a tap of its own.
        MenuUI.OnToolClick(Engine.Host.HostContext.Current, hammer);
        Assert.Equal(1, hammer.toolData.level);
        game.Clock.Advance(MenuUI.RepeatTapSeconds + 0.1);
        MenuUI.OnToolClick(Engine.Host.HostContext.Current, hammer);
        Assert.Equal(ToolState.Upgrading, hammer.state);
        menu.ReduceToolTimeByAd(hammer);

        Assert.Equal(2, hammer.toolData.level);
        Assert.Equal(2, GameTaskDataMgr.Instance.GetGameLevel());
        // Two tool levels were gained but the player level rose to 2, and exactly one reward popup
        // was asked for over the whole sequence.
        Assert.Single(popups);
        // This makes a new delegate, but delegates with the same target and method are equal, so
        // it matches the one added.
        UICtrlMsgDispatcher.Instance.RemoveListener(UICtrlMsg.OpenPropRewardUI, popups.Add);

        var uid = AppFacade.Account!.PlayerId!;
        GameTaskDataMgr.Instance.SyncPreferences();
        // A missing record or field reads as null, which isn't 2, so the wait goes on until the
        // save arrives.
        game.RunUntil(() => (int?)game.Server.Store.Load(uid)?["preferences"]?["gameLevel"] == 2, "the server's player level", 30);
        Assert.Equal(2, (int?)game.Server.Store.Load(uid)?["preferences"]?["tools"]?["1"]?["level"]);
    }
}
