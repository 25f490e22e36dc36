/*
 * Feeds made-up frames to StartUpSettle and checks on which of them, if any, it reports the
 * compaction as due.
 */
namespace ZizuzirUru.Desktop.Tests;

/// <summary>The start-up compaction comes once, a settling time after the scene first shows, however the frames fall.</summary>
public sealed class StartUpSettleTests
{
    /// <summary>
    /// The number is the index of the due frame, or -1 for none. The runs place the wait at 5:
    /// shown at 1, a frame at 5.9 is too early and one at 6 is due.
    /// </summary>
    public static TheoryData<string, (bool Shown, double Now)[], int> Runs => new()
    {
        { "never shown", [(false, 0), (false, 10), (false, 100)], -1 },
        { "shown, then frames up to just short of the settling time", [(false, 0), (true, 1), (true, 5.9)], -1 },
        { "shown, then a frame at the settling time", [(true, 1), (true, 3), (true, 6)], 2 },
        { "a long frame jumps past it", [(false, 0), (true, 2), (true, 30)], 2 },
        { "due only once", [(true, 0), (true, 5), (true, 6), (true, 50)], 1 },
        { "the wait counts from the first frame that saw the scene, not from a later one", [(true, 1), (false, 2), (true, 4), (true, 6)], 3 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_compaction_is_due_once_a_settling_time_after_the_scene_first_shows(string run, (bool Shown, double Now)[] frames, int dueAt)
    {
        var settle = new StartUpSettle();
        // ToArray feeds the frames once, in order; a lazy query would replay them into the same
        // stateful object.
        var due = frames.Select(f => settle.Due(f.Shown, f.Now)).ToArray();
        Assert.True(due.Count(d => d) == (dueAt < 0 ? 0 : 1) && (dueAt < 0 || due[dueAt]), run + ": due at " + string.Join(",", due));
    }
}
