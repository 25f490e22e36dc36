/*
 * Checks skeleton animation at two levels. Animation.Apply writes the bones and attachments for a
 * given time straight into a SkeletonPose, while AnimationState moves tracks forward through
 * Update and raises Start, End, Complete and Event on the way. The tests use the clips "move", one
 * second long with events at 0.5 and 1, and the shorter "short". A last group covers skins,
 * unknown names and malformed JSON.
 */
using Engine.Diagnostics;

namespace Skeleton.Tests;

public sealed class AnimationStateTests
{
    private readonly SkeletonData data = TestSkeletons.Data();

    /// <summary>
    /// X goes from 1 to 11 and rotation from 0 to 90 over one second, so at 0.25 they are 1 + 10 ×
    /// 0.25 = 3.5 and 22.5. At 2 seconds the values of the last key still hold.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.25f, 3.5f, 22.5f)]
    [InlineData(0.5f, 6f, 45f)]
    [InlineData(1f, 11f, 90f)]
    [InlineData(2f, 11f, 90f)]
    public void Bone_keys_are_blended_between_keyframes_and_held_after_the_last(float time, float x, float rotation)
    {
        var pose = new SkeletonPose(data);
        data.FindAnimation("move")!.Apply(pose, time);
        var arm = pose.FindBone("arm")!;
        Assert.Equal(x, arm.X, 3);
        Assert.Equal(2f, arm.Y, 3);
        Assert.Equal(rotation, arm.Rotation, 3);
    }

    [Fact]
    public void Attachment_keys_switch_the_slot_at_their_time()
    {
        var pose = new SkeletonPose(data);
        var clip = data.FindAnimation("move")!;
        clip.Apply(pose, 0.4f);
        Assert.Equal("box", pose.Slots[0].Attachment!.Name);
        // A key counts from its exact time on: at 0.4 the earlier attachment shows, at 0.5 the new
        // one.
        clip.Apply(pose, 0.5f);
        Assert.Equal("cracked", pose.Slots[0].Attachment!.Name);
    }

    [Fact]
    public void An_event_fires_once_at_its_time_and_once_per_pass_of_a_loop_even_in_one_large_step()
    {
        var state = new AnimationState(data);
        var hits = new List<(string, int)>();
        int completes = 0;
        state.Event += (_, e) => hits.Add((e.Name, e.Int));
        state.Complete += _ => completes++;
        state.SetAnimation(0, "move", true);

        state.Update(0.4f);
        Assert.Empty(hits);
        // Goes from 0.4 to 0.6 and so passes the event at 0.5; the next step, to 0.7, must not
        // raise it again.
        state.Update(0.2f);
        Assert.Equal([("hit", 3)], hits);
        state.Update(0.1f);
        Assert.Single(hits);

        // 0.7 to 3.1: "end" at 1, 2 and 3, "hit" at 1.5 and 2.5, and three completed passes.
        state.Update(2.4f);
        // One hit from the first pass and two from the large step make 3; "end" comes from the
        // large step alone.
        Assert.Equal(3, hits.Count(h => h.Item1 == "hit"));
        Assert.Equal(3, hits.Count(h => h.Item1 == "end"));
        Assert.Equal(3, completes);
    }

    [Fact]
    public void A_clip_that_does_not_loop_raises_its_events_and_complete_once()
    {
        var state = new AnimationState(data);
        int events = 0, completes = 0;
        state.Event += (_, _) => events++;
        state.Complete += _ => completes++;
        state.SetAnimation(0, "move", false);
        // One step well past the end still raises both events, "hit" and "end". The second step
        // finds the clip finished and adds nothing.
        state.Update(5f);
        state.Update(5f);
        Assert.Equal(2, events);
        Assert.Equal(1, completes);
        Assert.True(state.GetCurrent(0)!.IsComplete);
    }

    [Fact]
    public void Set_add_and_clear_raise_start_end_and_complete_in_order()
    {
        var state = new AnimationState(data);
        var log = new List<string>();
        state.Start += e => log.Add("start " + e);
        state.End += e => log.Add("end " + e);
        state.Complete += e => log.Add("complete " + e);

        state.SetAnimation(0, "move", false);
        // Replacing the clip before any time has passed ends it without a complete.
        state.SetAnimation(0, "short", false);
        state.AddAnimation(0, "move", false, 0);
        // Long enough for "short" to finish, so the queued "move" takes over; clearing the track
        // then ends that one midway, again without a complete.
        state.Update(0.3f);
        state.ClearTrack(0);

        Assert.Equal(
            ["start move", "end move", "start short", "complete short", "end short", "start move", "end move"],
            log);
        Assert.Null(state.GetCurrent(0));
    }

    /// <summary>
    /// A positive delay counts from the start of the clip before it. Zero or less counts from that
    /// clip's end at 1 second, so -0.25 starts the next one at 1 - 0.25 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.25f, 0.75f)]
    public void A_queued_animation_starts_after_its_delay(float delay, float startsAt)
    {
        var state = new AnimationState(data);
        state.SetAnimation(0, "move", false);
        state.AddAnimation(0, "short", false, delay);
        state.Update(startsAt - 0.01f);
        Assert.Equal("move", state.GetCurrent(0)!.Animation.Name);
        state.Update(0.02f);
        Assert.Equal("short", state.GetCurrent(0)!.Animation.Name);
        // The steps end 0.01 past the start, and that rest is carried into the new entry instead
        // of being lost.
        Assert.Equal(0.01f, state.GetCurrent(0)!.TrackTime, 4);
    }

    [Fact]
    public void Time_scale_zero_stops_time_and_events_on_the_state_or_the_entry()
    {
        var state = new AnimationState(data) { TimeScale = 0 };
        int events = 0;
        state.Event += (_, _) => events++;
        var entry = state.SetAnimation(0, "move", true)!;
        state.Update(3f);
        Assert.Equal(0, entry.TrackTime);

        state.TimeScale = 1;
        // With the state running again, the entry's own scale of 0 is enough to hold it.
        entry.TimeScale = 0;
        state.Update(3f);
        Assert.Equal(0, entry.TrackTime);
        Assert.Equal(0, events);
    }

    [Fact]
    public void Seeking_passes_over_the_events_before_the_new_time()
    {
        var state = new AnimationState(data);
        var names = new List<string>();
        state.Event += (_, e) => names.Add(e.Name);
        var entry = state.SetAnimation(0, "move", false)!;
        // Jumps over the "hit" at 0.5 without raising it. The update then goes from 0.6 to 1.1 and
        // meets just "end" at 1.
        entry.TrackTime = 0.6f;
        state.Update(0.5f);
        Assert.Equal(["end"], names);
    }

    [Fact]
    public void An_unknown_animation_gives_nothing_and_one_warning()
    {
        var warnings = new List<string>();
        void OnLine(string text, string stack, LogLevel level)
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(text);
            }
        }

        // The event belongs to the class and outlives the test, so the handler is taken off in the
        // finally block even when an assertion fails.
        EngineLog.MessageLogged += OnLine;
        try
        {
            var state = new AnimationState(data);
            Assert.Null(state.SetAnimation(0, "nope", true));
            Assert.Null(state.AddAnimation(0, "nope", true, 0));
            Assert.Null(new SkeletonPose(data).FindBone("nope"));
        }
        finally
        {
            EngineLog.MessageLogged -= OnLine;
        }

        // One warning for each of the three lookups: setting, queueing and finding a bone.
        Assert.Equal(3, warnings.Count);
        Assert.Contains("no animation named 'nope'", warnings[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Skins_give_their_own_attachment_and_fall_back_to_the_default_skin()
    {
        var pose = new SkeletonPose(data);
        Assert.True(pose.SetSkin("gold"));
        Assert.Equal(AttachmentKind.RoundedRectangle, pose.Slots[0].Attachment!.Kind);
        // "gold" has a body of its own but takes "cracked" from the default skin, which is why the
        // kind changes to an ellipse while the skin stays set.
        Assert.True(pose.SetAttachment("body", "cracked"));
        Assert.Equal(AttachmentKind.Ellipse, pose.Slots[0].Attachment!.Kind);
        Assert.False(pose.SetSkin("missing"));
    }

    /// <summary>
    /// In turn: text cut short, an array at the root, a parent that is no bone, a colour that
    /// cannot be read, and an event name that was not declared. Read answers each with null, not
    /// with an exception.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("""{"bones":[{"name":"a","parent":"b"}]}""")]
    [InlineData("""{"bones":[{"name":"a"}],"slots":[{"name":"s","bone":"a","color":"blue"}]}""")]
    [InlineData("""{"animations":{"x":{"events":[{"time":0,"name":"none"}]}}}""")]
    public void Malformed_data_gives_null(string json) => Assert.Null(SkeletonJson.Read("bad", json));
}
