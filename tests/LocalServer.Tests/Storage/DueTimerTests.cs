/*
 * Checks that a player store hands out a timer once its start plus its duration has come, and that
 * looks which find nothing allocate nothing. Three tests work a PlayerStore over a temporary
 * folder with moments passed in as plain numbers, so no real clock is waited for. The last drives
 * TimerDueMark by itself, in the order its callers need: read Asking, ask the table, then hand
 * both to Measured.
 */
using LocalServer.Storage;

namespace LocalServer.Tests.Storage;

/// <summary>The look for run-out timers the server makes every second.</summary>
public sealed class DueTimerTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("due-timers-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void Timers_run_out_at_their_moment_whether_stored_before_or_after_a_look_that_found_none()
    {
        using var store = new PlayerStore(dir);
        var uid = store.Open(null, "device", 0)!.Value.Uid;
        store.UpsertTimer(uid, "chest", 60, 1000, null);

        Assert.Empty(store.TakeDueTimers(1059));
        // Due at 1050 + 5 = 1055, ahead of the chest's 1060, although the look just before found
        // nothing; a remembered next moment that failed to move down would miss it.
        store.UpsertTimer(uid, "soon", 5, 1050, "{}");
        Assert.Equal("soon", Assert.Single(store.TakeDueTimers(1055)).Id);
        Assert.Empty(store.TakeDueTimers(1059));
        Assert.Equal("chest", Assert.Single(store.TakeDueTimers(1060)).Id);
        Assert.Empty(store.TakeDueTimers(100_000));

        store.UpsertTimer(uid, "again", 10, 2000, null);
        store.DeleteTimers(uid, ["again"]);
        // The deleted timer would have run out at 2010 and this one runs out at 2030, so the look
        // at 2010 has to come back empty.
        store.UpsertTimer(uid, "later", 30, 2000, null);
        Assert.Empty(store.TakeDueTimers(2010));
        Assert.Equal("later", Assert.Single(store.TakeDueTimers(2030)).Id);
    }

    [Fact]
    public void Timers_left_by_an_earlier_run_run_out_in_the_next()
    {
        string uid;
        using (var store = new PlayerStore(dir))
        {
            uid = store.Open(null, "device", 0)!.Value.Uid;
            store.UpsertTimer(uid, "chest", 60, 1000, null);
            Assert.Empty(store.TakeDueTimers(1001));
        }

        using var reopened = new PlayerStore(dir);
        Assert.Empty(reopened.TakeDueTimers(1059));
        Assert.Equal(uid, Assert.Single(reopened.TakeDueTimers(1060)).Uid);
    }

    [Fact]
    public void A_look_while_no_timer_can_be_due_costs_nothing()
    {
        using var store = new PlayerStore(dir);
        var uid = store.Open(null, "device", 0)!.Value.Uid;
        store.UpsertTimer(uid, "chest", 60, 1000, null);
        // These looks come before the byte count is read, so whatever a first look allocates stays
        // out of the difference.
        Assert.Empty(store.TakeDueTimers(1000));
        Assert.Empty(store.TakeDueTimers(1000));

        var found = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var now = 1001; now < 1060; now++)
        {
            found += store.TakeDueTimers(now).Count;
        }

        Assert.Equal((0, 0L), (found, GC.GetAllocatedBytesForCurrentThread() - before));
    }

    [Fact]
    public void A_timer_stored_while_the_table_is_asked_leaves_the_next_moment_unknown()
    {
        var mark = new TimerDueMark();
        Assert.False(mark.NoneDue(0));

        var asking = mark.Asking;
        mark.Measured(asking, 100);
        Assert.True(mark.NoneDue(99));
        Assert.False(mark.NoneDue(100));

        asking = mark.Asking;
        mark.Stored(50);
        // The timer at 50 was stored after Asking was read, so the answer of 100 may have missed
        // it. The mark then rules out no moment, not even 10.
        mark.Measured(asking, 100);
        Assert.False(mark.NoneDue(10));

        asking = mark.Asking;
        mark.Measured(asking, null);
        Assert.True(mark.NoneDue(long.MaxValue - 1));
        mark.Stored(70);
        Assert.True(mark.NoneDue(69));
        Assert.False(mark.NoneDue(70));
    }
}
