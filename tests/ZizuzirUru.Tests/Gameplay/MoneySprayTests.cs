/*
 * Checks the money effects: the timed spray that pays into a pending balance, the pool of clicks
 * and flying notes behind it, the floating amount text and the icon flight. World tests set the
 * currency mode, call StartWorld and then advance engine time, so delays are measured in simulated
 * seconds. The spray reports each piece as an OpenFlyNumUI message, which the tests record for
 * amount and time. Pending cash sits in a wallet reached through a static instance, so Dispose
 * sets it back to zero.
 */
using System.Numerics;
using Engine.Content;
using Engine.Host;
using Engine.Rendering;
using Engine.Timing;
using Skeleton;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Gameplay.World;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.UIBindings;
using ZizuzirUru.Tests.UICommon;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class MoneySprayTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private GpWorld? world;

    public MoneySprayTests()
    {
        // The world loads real assets, so the content path and the loaders have to be in place
        // before a test calls StartWorld.
        Application.ContentPathOverride = Path.Combine(RepoPaths.Root, "assets");
        RenderSystem.RegisterLoaders();
        SkeletonAssets.RegisterLoader();
        // The string is dropped; the call makes a missing coroutine manager fail here rather than
        // in the middle of a test.
        CoroutineMgr.Instance!.ToString();
    }

    public void Dispose()
    {
        world?.Dispose();
        // One more frame lets work left over from the world's disposal finish while the host still
        // exists.
        fx.Engine.Host.RunFrames(1);
        ZizuzirUru.Main.PlayerStore.GameTaskDataMgr.Instance.Wallet.SetPending(0f);
        IceStageEvents.SetPendingDiamond(Engine.Host.HostContext.Current, 0f);
        Application.ContentPathOverride = null;
        fx.Dispose();
    }

    /// <summary>
    /// The world is kept in the field so that Dispose can release it even when an assertion fails.
    /// The three frames let its start-up run before a test reads the pool or the components.
    /// </summary>
    private GpWorld StartWorld()
    {
        world = GpWorld.Create();
        fx.Engine.Host.RunFrames(3);
        return world;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_spray_of_30_pieces_runs_a_tenth_of_a_second_apart_from_its_start_into_the_balance_of_the_currency_mode(bool gifts)
    {
        fx.GiftsOn = gifts;
        var w = StartWorld();
        var amounts = fx.Record(UICtrlMsg.OpenFlyNumUI);
        var times = new List<float>();
        // The recorder keeps the payloads only, so a second listener notes when each one arrived.
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.OpenFlyNumUI, _ => times.Add(Time.TimeSinceStart));
        // The balances are compared by difference, so the starting values do not matter.
        var (cash, diamonds) = (ZizuzirUru.Main.PlayerStore.GameTaskDataMgr.Instance.Wallet.Pending, IceStageEvents.GetPendingDiamonds(Engine.Host.HostContext.Current));
        var auto = w.autoComponent;
        // A single value fixes each piece at 0.50, so 30 pieces add up to 15.
        auto.pieceValueRange = [0.5f];
        auto.startTime = Time.TimeSinceStart + 0.5f;
        auto.nextPieceTime = 0f;
        auto.piecesLeft = 30;
        auto.armed = true;

        // The 29 gaps take 2.9 seconds after a start at 0.5. Even with a whole frame added to each
        // gap the last piece comes at about 3.9, inside the four seconds.
        fx.Engine.RunSeconds(4);

        Assert.Equal(30, amounts.Count);
        Assert.True(times[0] >= auto.startTime);
        // A piece can leave only on a frame, so a gap may run over a tenth of a second by up to
        // one frame at 60 per second; the last 0.001 absorbs float error.
        Assert.All(times.Zip(times.Skip(1)), p => Assert.InRange(p.Second - p.First, 0.099f, 0.1f + (1f / 60f) + 0.001f));
        Assert.All(amounts, a => Assert.Equal(ExchangeCommonUtil.GetCurrency() + " 0.50", a));
        // Exactly one balance grows: cash with gifts on, diamonds with gifts off.
        Assert.Equal(gifts ? cash + 15f : cash, ZizuzirUru.Main.PlayerStore.GameTaskDataMgr.Instance.Wallet.Pending, 3);
        Assert.Equal(gifts ? diamonds : diamonds + 15f, IceStageEvents.GetPendingDiamonds(Engine.Host.HostContext.Current), 3);
        Assert.Equal(30, w.SprayEffect!.PiecesSprayed);
    }

    [Fact]
    public void A_click_beyond_the_hundred_in_flight_grows_the_pool_and_each_click_hands_over_to_a_flying_note()
    {
        var pool = StartWorld().SprayEffect!.pool;
        Assert.Equal(MoneySkeletonPool.WarmUpCount, pool.IdleClickCount);
        Assert.All(pool.Clicks, c => Assert.Equal(MoneySkeletonPool.ParkedPosition, c.Transform.Parent!.LocalPosition));

        // No frame runs inside the loop, so no click can return, and the last request has to
        // create a new one.
        for (var i = 0; i < MoneySkeletonPool.WarmUpCount + 1; i++)
        {
            Assert.NotNull(pool.GetClick());
        }

        Assert.Equal(MoneySkeletonPool.WarmUpCount + 1, pool.Clicks.Count);
        Assert.Equal(0, pool.IdleClickCount);

        // Half a second is enough for the clicks to finish but not for the notes they release,
        // which need the further second and a half.
        fx.Engine.RunSeconds(0.5);
        Assert.Equal(MoneySkeletonPool.WarmUpCount + 1, pool.IdleClickCount);
        Assert.True(pool.IdleFlyCount < MoneySkeletonPool.WarmUpCount);
        fx.Engine.RunSeconds(1.5);
        Assert.Equal(pool.Flies.Count, pool.IdleFlyCount);
    }

    [Fact]
    public void In_diamond_mode_a_note_that_wore_paper_goes_back_to_the_default_note()
    {
        fx.GiftsOn = false;
        var pool = StartWorld().SprayEffect!.pool;
        Assert.NotNull(pool.DefaultFlyMaterial);
        var paper = new Material("paper", "Sprites/Default");
        // Taking as many notes as were warmed up puts paper on the whole stock, so the later loop
        // cannot pick one that never wore it.
        for (var i = 0; i < MoneySkeletonPool.WarmUpCount; i++)
        {
            pool.StartFly(paper);
        }

        fx.Engine.RunSeconds(1.5);
        for (var i = 0; i < MoneySkeletonPool.WarmUpCount; i++)
        {
            // Passing null asks for the default note; a material left over from the last flight
            // would show up here.
            Assert.Same(pool.DefaultFlyMaterial, pool.StartFly(null)!.Material);
        }
    }

    [Fact]
    public void A_floating_amount_rises_300_units_from_its_anchor_and_fades_out_in_a_second_and_a_half_then_hides()
    {
        var ctrl = UICommonFixture.Start(new FlyNumUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenFlyNumUI, "$ 0.25");
        var screen = ctrl.Views[0];
        var text = screen.Text!;
        var start = text.Position;
        Assert.Contains(screen.Anchors, a => a.Position == start);
        Assert.Equal("$ 0.25", text.Text);

        // The extra 0.05 seconds carries the run past the last step of the animation.
        fx.Engine.RunSeconds(FlyNumUI.RiseSeconds + 0.05);

        // Screen y grows downwards, so rising means subtracting the height.
        Assert.Equal(start - new Vector2(0f, FlyNumUI.RiseHeight), text.Position);
        Assert.Equal(0f, text.Alpha);
        Assert.False(screen.isDisplay);
    }

    [Fact]
    public void A_flight_of_three_icons_lands_each_once_and_calls_back_once_at_the_end()
    {
        new EmptyUI(null).Open(null);
        var (once, done) = (0, 0);
        // The fifth argument runs once when the flight ends and the sixth once for each icon
        // landed; swapping them would give (1, 3) below.
        RewardFlights.ReceiveAnim(Engine.Host.HostContext.Current, Vector3.Zero, new Vector3(600f, 100f, 0f), null, () => done++, () => once++, 3);
        fx.Engine.RunSeconds(0.5);
        Assert.Equal((0, 0), (once, done));

        fx.Engine.RunSeconds(1.0);
        Assert.Equal((3, 1), (once, done));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(3)]
    public void Amounts_rise_from_every_spot_in_turn_before_any_spot_is_used_again(int spots)
    {
        // Five rounds of picks. The check slides over them one pick at a time, so it holds
        // wherever in the rotation the first pick falls: for 3 spots, 15 picks give 13 windows of
        // three.
        var picks = Enumerable.Range(0, spots * 5).Select(_ => FlyNumUI.PickAnchor(spots)).ToList();

        // Any run of as many amounts as there are spots uses each spot once, so two never start together.
        for (int i = 0; i + spots <= picks.Count; i++)
        {
            Assert.Equal(spots, picks.Skip(i).Take(spots).Distinct().Count());
        }
    }
}
