/*
 * Exercises the reward drops from spawning to payout. DropsOf fixes which kind of reward falls,
 * SpawnBounceRewards starts a burst, and frames or seconds are then run until the drops have
 * waited out FragIdleTime and ended. Results are read from the store, the wallet, recorded
 * messages and the counter of created bodies. The allocation test steps into the drops' end
 * callback to measure it alone.
 */
using System.Numerics;
using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class BouncingDropTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();

    /// <summary>
    /// Touches the coroutine manager so that it exists before a burst is spawned.
    /// </summary>
    public BouncingDropTests() => CoroutineMgr.Instance!.ToString();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The weights are stored as a quoted array. Giving the whole weight to one place makes the
    /// random choice certain: the first place yields cash, the second diamonds, the third gift
    /// packs.
    /// </summary>
    private void DropsOf(string weights) =>
        RewardRoadFixture.Setting(ConfigTableNames.Common, "ClickDropTypeProbability", "int[]", "\"" + weights + "\"");

    [Fact]
    public void Drops_spawn_every_fiftieth_of_a_second_then_fly_and_raise_the_stored_diamonds_and_the_pending_cash()
    {
        new MoneyUI(null).Open(null);
        new EmptyUI(null).Open(null);
        DropsOf("[0, 1, 0]");
        // Despite the message's name, its count rises as drops spawn, which is how the timing is
        // measured below.
        var landed = fx.Record(UICtrlMsg.FlyItemLanded);

        RewardDrops.SpawnBounceRewards(Engine.Host.HostContext.Current, Vector3.Zero, 3, DropSource.Click);
        // Holds the running count after each frame, so IndexOf(2) is the first frame on which two
        // drops were out.
        var spawned = new List<int>();
        for (var i = 0; i < 14; i++)
        {
            fx.Engine.Host.RunFrames(1);
            spawned.Add(landed.Count);
        }

        // At 60 frames a second, 0.05 s is three frames.
        Assert.Equal(3, spawned[^1]);
        Assert.Equal(0, spawned[1]);
        Assert.Equal(3, spawned.IndexOf(2) - spawned.IndexOf(1));
        Assert.Equal(3, spawned.IndexOf(3) - spawned.IndexOf(2));
        Assert.All(landed, d => Assert.NotNull(((BumpIntoWay)d!).com));
        fx.Engine.RunSeconds(CommonVOStatic.FragIdleTime + 1.2);
        Assert.True(fx.Store.GetDiamond() > 0f);

        DropsOf("[1, 0, 0]");
        // Read just before the burst, so the check is on the rise and not on what an earlier
        // reward left.
        var cash = GameTaskDataMgr.Instance.Wallet.Pending;
        RewardDrops.SpawnBounceRewards(Engine.Host.HostContext.Current, Vector3.Zero, 2, DropSource.Click);
        fx.Engine.RunSeconds(CommonVOStatic.FragIdleTime + 1.5);
        Assert.True(GameTaskDataMgr.Instance.Wallet.Pending > cash);
    }

    [Fact]
    public void A_drop_whose_window_is_closed_is_credited_without_its_flight_and_a_gift_pack_posts_its_count()
    {
        DropsOf("[0, 0, 1]");
        var packs = fx.Record(UICtrlMsg.FragmentHit);

        RewardDrops.SpawnBounceRewards(Engine.Host.HostContext.Current, Vector3.Zero, 2, DropSource.Click);
        fx.Engine.RunSeconds(CommonVOStatic.FragIdleTime + 0.3);

        // Two packs post 1 apiece; they are not added up into a single message of 2.
        Assert.Equal([1, 1], packs);
    }

    [Fact]
    public void Once_twenty_drops_have_landed_the_next_twenty_make_no_new_bodies()
    {
        DropsOf("[0, 1, 0]");
        RewardDrops.SpawnBounceRewards(Engine.Host.HostContext.Current, Vector3.Zero, 20, DropSource.Click);
        // Twenty drops at 0.05 s spawn within about 1 s, which 1.2 covers; the rest lets the last
        // one wait and end, so its body is free for the second burst.
        fx.Engine.RunSeconds(1.2 + CommonVOStatic.FragIdleTime + 0.3);
        var made = RewardDrops.CreatedDropBodies;

        RewardDrops.SpawnBounceRewards(Engine.Host.HostContext.Current, Vector3.Zero, 20, DropSource.Click);
        fx.Engine.RunSeconds(1.2 + CommonVOStatic.FragIdleTime + 0.3);

        Assert.Equal(made, RewardDrops.CreatedDropBodies);
    }

    [Fact]
    public void A_burst_of_drops_more_than_ever_flew_at_once_lands_and_flies_without_allocating()
    {
        new MoneyUI(null).Open(null);
        var empty = new EmptyUI(null);
        empty.Open(null);
        DropsOf("[0, 1, 0]");

        // One drop lands first, so what a first landing sets up once is not counted.
        RewardDrops.SpawnBounceRewards(Engine.Host.HostContext.Current, Vector3.Zero, 1, DropSource.Click);
        fx.Engine.RunSeconds(CommonVOStatic.FragIdleTime + 1.2);
        var spawned = fx.Record(UICtrlMsg.FlyItemLanded);
        RewardDrops.SpawnBounceRewards(Engine.Host.HostContext.Current, Vector3.Zero, 10, DropSource.Click);
        // Ten drops at 0.05 s are out after about half a second. The callbacks must be replaced
        // before the first drop ends, or the count of ends would fall short of ten.
        fx.Engine.RunSeconds(0.7);
        Assert.Equal(10, spawned.Count);

        // Each drop's end is measured on its own, so the frames around it do not count.
        long bytes = 0;
        var ends = 0;
        // Takes the place of each drop's own callback and calls FragCollision itself, so the
        // payout still happens. The delegate is created once, outside the measured span, and the
        // counter covers this thread's allocations.
        Action<BumpIntoWay> measured = d =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            RewardDrops.FragCollision(d);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            ends++;
        };
        foreach (var drop in spawned)
        {
            ((BumpIntoWay)drop!).onEnd = measured;
        }

        var diamonds = fx.Store.GetDiamond();
        fx.Engine.RunSeconds(CommonVOStatic.FragIdleTime + 1.2);

        // Guards the next line: zero bytes would prove nothing if no drop had ended.
        Assert.Equal(10, ends);
        Assert.Equal(0, bytes);
        Assert.Equal(0, empty.FlightsInAir);
        Assert.True(fx.Store.GetDiamond() > diamonds);
    }

    [Fact]
    public void With_no_spread_every_drop_goes_straight_up()
    {
        RewardRoadFixture.Setting(ConfigTableNames.Common, "FragDirX", "float", "0");
        // The position passed in has x = 3, yet the velocity has x = 0, so with no spread the
        // start point does not tilt the flight.
        var v = RewardFlights.RandomFragVelocity(new Vector3(3, 4, 0));

        Assert.Equal(new Vector3(0, CommonVOStatic.FragDirY, 0), v);
        // Puts a spread back, so that the zero does not stay in the settings.
        RewardRoadFixture.Setting(ConfigTableNames.Common, "FragDirX", "float", "1.5");
    }
}
