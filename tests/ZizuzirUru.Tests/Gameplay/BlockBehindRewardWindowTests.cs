/*
 * Follows a press from the headless pointer to whoever receives it, the UI or the ice block. The
 * constructor starts the two reward controllers and the world, then records IceTapped messages,
 * which serve as the count of presses that reached the block. The test taps the block with no
 * window, with the window open and after closing it. The helpers turn world and UI positions into
 * the screen pixels the pointer uses.
 */
using System.Numerics;
using Engine.Host;
using Engine.Rendering;
using Skeleton;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Stage;
using ZizuzirUru.Exchange;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Gameplay.World;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.UIBindings;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Gameplay;

/// <summary>Real presses of the pointer, through the UI stage and the world's raycaster, on the block of ice while a
/// reward window is shown and after the player has closed it.</summary>
public sealed class BlockBehindRewardWindowTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly GpWorld world;
    private readonly List<object?> taps;

    public BlockBehindRewardWindowTests()
    {
        Application.ContentPathOverride = Path.Combine(RepoPaths.Root, "assets");
        RenderSystem.RegisterLoaders();
        SkeletonAssets.RegisterLoader();
        // The string is thrown away; the line is there to touch the coroutine manager before the
        // controllers start.
        CoroutineMgr.Instance!.ToString();
        IceStageEvents.In(Engine.Host.HostContext.Current).GuidedTaps = -1;
        RewardRoadFixture.Start("ExchangeMoneyUICtrl", new ExchangeMoneyUICtrl());
        RewardRoadFixture.Start("RewardReceiveUICtrl", new RewardReceiveUICtrl());
        world = GpWorld.Create();
        fx.Engine.Host.RunFrames(3);
        // Recording begins after the first frames, so the list holds taps made by the test and
        // nothing from the setup.
        taps = fx.Record(UICtrlMsg.IceTapped);
    }

    public void Dispose()
    {
        world.Dispose();
        fx.Engine.Host.RunFrames(1);
        // Pending cash and pending diamonds go back to zero, so that a reward shown here is not
        // carried into a later test.
        ZizuzirUru.Main.PlayerStore.GameTaskDataMgr.Instance.Wallet.SetPending(0f);
        IceStageEvents.SetPendingDiamond(Engine.Host.HostContext.Current, 0f);
        Application.ContentPathOverride = null;
        fx.Dispose();
    }

    private HeadlessBackend Pointer => (HeadlessBackend)fx.Engine.Host.Backend;

    // Screen pixels, origin bottom-left, as the pointer reports them.
    private Vector2 BlockOnScreen()
    {
        // The depth that the camera returns is dropped, since the pointer has two coordinates.
        var at = CameraMgr.Instance.mainCamera!.WorldToScreenPoint(world.iceEny!.BlockTransform!.Position);
        return new Vector2(at.X, at.Y);
    }

    private static Vector2 OnScreen(UiObject button)
    {
        // UI positions grow downwards and pointer positions upwards, so y is flipped: on a screen
        // 1280 high, a centre at y = 100 is tapped at 1180.
        var centre = button.LocalToGlobal(new Vector2(button.Width / 2f, button.Height / 2f));
        return new Vector2(centre.X, Screen.Height - centre.Y);
    }

    /// <summary>
    /// Moving, pressing and releasing get a frame apiece, because input is read once a frame: a
    /// press and release set between two frames would go unseen.
    /// </summary>
    private void Tap(Vector2 screen)
    {
        Pointer.PointerPosition = screen;
        fx.Engine.Host.RunFrames(1);
        Pointer.SetMouseButton(0, true);
        fx.Engine.Host.RunFrames(1);
        Pointer.SetMouseButton(0, false);
        fx.Engine.Host.RunFrames(1);
    }

    // The window the reward opens (null once it has gone), and the button that lets the player go without claiming.
    private static UIBase? Window(RewardKind kind) => kind == RewardKind.PPCard
        ? ModuleMgr.Instance.GetUICtrl<ExchangeMoneyUICtrl>()!.view
        : ModuleMgr.Instance.GetUICtrl<RewardReceiveUICtrl>()!.view;

    /// <summary>
    /// A closed window is null and gives a null button, which the test's pattern check turns into a
    /// readable failure.
    /// </summary>
    private static UiObject? CloseButton(UIBase? window) => window switch
    {
        ExchangeMoneyUI money => money.View?.btnClose,
        RewardReceiveUI receive => receive.SkipButton,
        _ => null,
    };

    [Theory]
    [InlineData(RewardKind.PPCard)]
    [InlineData(RewardKind.Diamond)]
    public void A_tap_on_the_block_behind_a_reward_window_stays_with_the_window_and_the_same_tap_reaches_the_block_once_it_is_closed(RewardKind kind)
    {
        var block = BlockOnScreen();
        // A control tap: it proves the position does hit the block, without which the empty list
        // further down would mean nothing.
        Tap(block);
        Assert.Single(taps);
        taps.Clear();

        GameUIUtil.ShowRewardWindow(Engine.Host.HostContext.Current, new ResReceiveRequest { type = kind, amount = 0.5f, needVideo = true });
        // Leaves the window time to open and to show its close button, which the next check
        // requires.
        fx.Engine.RunSeconds(2);
        var close = CloseButton(Window(kind));
        Assert.True(close is { Visible: true }, "the window is shown with its close button");

        // Over the block, and anywhere else on the screen, the press belongs to the window.
        foreach (var at in new[] { block, new Vector2(8f, 8f), new Vector2(Screen.Width - 8f, Screen.Height - 8f) })
        {
            Tap(at);
            // The corner presses would miss the block in any case, so the empty tap list cannot
            // speak for them; this flag shows that the UI took them.
            Assert.True(UiStage.Instance!.IsTouchOnUI, $"a press at {at} is the window's");
        }

        Assert.Empty(taps);

        Tap(OnScreen(close!));
        // Gives the window time to go, so the last tap is not caught by a window still closing.
        fx.Engine.RunSeconds(1);
        Assert.Null(Window(kind));

        Tap(block);
        Assert.Single(taps);
    }
}
