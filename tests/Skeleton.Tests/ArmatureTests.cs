/*
 * Drives the armature component on a headless engine and checks its events, cross-fades and slot
 * displays. Each test makes its own engine, adds the component to a new scene object and
 * initialises it with the shared fixture skeleton. Time moves just through explicit Step calls, so
 * the seconds passed to them decide which events fire and how far a fade has gone.
 */
using Engine.Host;
using Engine.Scene;

namespace Skeleton.Tests;

[Collection(EngineHostCollection.Name)]
public sealed class ArmatureTests
{
    [Fact]
    public void Play_counts_passes_then_completes_and_start_comes_with_the_first_step()
    {
        EngineHost.CreateHeadless();
        var armature = new SceneObject("a").AddComponent<ArmatureComponent>();
        armature.Initialize(TestSkeletons.Data());
        var log = new List<string>();
        foreach (var kind in new[] { ArmatureEventKind.Start, ArmatureEventKind.LoopComplete, ArmatureEventKind.Complete })
        {
            armature.AddEventListener(kind, e => log.Add(e.Type));
        }

        armature.AddEventListener(ArmatureEventKind.FrameEvent, e => log.Add(e.Name));
        var state = armature.Animation.Play("move", 2)!;
        Assert.Empty(log);
        // The "move" animation lasts 1 s and plays twice. Stepping to 0.6 raises start and hit
        // (0.5); to 1.6 raises end, loopComplete and the second hit; to 2.6 passes the end at 2.0
        // and raises end, loopComplete and complete.
        armature.Step(0.6f);
        armature.Step(1.0f);
        armature.Step(1.0f);
        Assert.Equal(["start", "hit", "end", "loopComplete", "hit", "end", "loopComplete", "complete"], log);
        Assert.False(state.IsPlaying);
        Assert.Equal(2, state.CurrentPlayTimes);
    }

    [Fact]
    public void Fade_in_raises_the_new_state_and_fades_out_the_old_one_on_its_layer()
    {
        EngineHost.CreateHeadless();
        var armature = new SceneObject("a").AddComponent<ArmatureComponent>();
        armature.Initialize(TestSkeletons.Data());
        var idle = armature.Animation.Play("Idle")!;
        var move = armature.Animation.FadeIn("move", 0.2f)!;
        armature.Step(0.1f);
        // 0.1 s into a 0.2 s fade gives the new state 0.5 and leaves the old one 1 - 0.5. At 0.2 s
        // the old state is dropped, so looking it up gives null.
        Assert.Equal(0.5f, move.Weight, 3);
        Assert.Equal(0.5f, idle.Weight, 3);
        armature.Step(0.1f);
        Assert.Equal(1f, move.Weight, 3);
        Assert.Null(armature.Animation.GetState("Idle"));
        Assert.True(armature.Animation.IsPlayingAnimation("move"));
    }

    [Fact]
    public void A_slot_showing_a_scene_object_is_not_an_image_and_replacement_shows_a_named_display()
    {
        EngineHost.CreateHeadless();
        var armature = new SceneObject("a").AddComponent<ArmatureComponent>();
        armature.Initialize(TestSkeletons.Data());
        var slot = armature.GetSlot("body")!;
        Assert.IsType<Attachment>(slot.Display);

        var obj = new SceneObject("coin");
        slot.ReplaceDisplay(obj, 1);
        Assert.Same(obj, slot.Display);
        // A scene object display leaves the underlying slot without an attachment, so nothing is
        // drawn twice.
        Assert.Null(slot.Slot.Attachment);

        slot.ReplaceDisplay(armature.FindDisplay("body", "cracked"), 0);
        Assert.Equal("cracked", slot.Slot.Attachment!.Name);
        // Going back to an attachment deactivates the replaced object.
        Assert.False(obj.ActiveSelf);
        Assert.Null(armature.GetSlot("nope"));
    }
}
