namespace Skeleton;

/// <summary>A named animation of a skeleton: bone and slot keyframes and the events keyed in it.</summary>
public sealed class SkeletonClip
{
    public SkeletonClip(string name, float duration, BoneTimeline[] bones, SlotTimeline[] slots, SkeletonEvent[] events)
    {
        Name = name;
        Duration = duration;
        BoneTimelines = bones;
        SlotTimelines = slots;
        Array.Sort(events, static (a, b) => a.Time.CompareTo(b.Time));
        Events = events;
    }

    public string Name { get; }

    /// <summary>Seconds; the time of the last key or event unless the data names a longer one.</summary>
    public float Duration { get; }

    public BoneTimeline[] BoneTimelines { get; }

    public SlotTimeline[] SlotTimelines { get; }

    /// <summary>In rising time.</summary>
    public SkeletonEvent[] Events { get; }

    /// <summary>
    /// Poses <paramref name="pose"/> at <paramref name="time"/> seconds into the clip, blended over what it holds by
    /// <paramref name="alpha"/> (1: this clip alone). Attachments switch once alpha reaches one half.
    /// </summary>
    public void Apply(SkeletonPose pose, float time, float alpha = 1f)
    {
        ArgumentNullException.ThrowIfNull(pose);
        foreach (var timeline in BoneTimelines)
        {
            var bone = pose.Bones[timeline.BoneIndex];
            var data = bone.Data;
            var k = timeline.Sample(time);
            bone.X = Mix(bone.X, data.X + k.X, alpha);
            bone.Y = Mix(bone.Y, data.Y + k.Y, alpha);
            bone.Rotation = Mix(bone.Rotation, data.Rotation + k.Rotation, alpha);
            bone.ScaleX = Mix(bone.ScaleX, data.ScaleX * k.ScaleX, alpha);
            bone.ScaleY = Mix(bone.ScaleY, data.ScaleY * k.ScaleY, alpha);
        }

        foreach (var timeline in SlotTimelines)
        {
            var slot = pose.Slots[timeline.SlotIndex];
            if (alpha >= 0.5f && timeline.TryGetAttachment(time, out var name))
            {
                slot.Attachment = name is null ? null : pose.GetAttachment(slot.Data.Index, name);
            }

            if (timeline.TryGetColor(time, out var color))
            {
                slot.Color = alpha >= 1f ? color : Engine.Mathematics.Color.Lerp(slot.Color, color, alpha);
            }
        }
    }

    private static float Mix(float from, float to, float alpha) => alpha >= 1f ? to : from + ((to - from) * alpha);
}
