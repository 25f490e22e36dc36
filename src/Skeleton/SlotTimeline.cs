/*
 * Answers which attachment name and which colour one slot has at a given time. Attachment keys
 * hold their value until the next key, while colours are blended between neighbouring keys. Both
 * lookups rely on the arrays being sorted by time, which SkeletonJson does before constructing the
 * timeline.
 */
using Engine.Mathematics;

namespace Skeleton;

/// <summary>The attachment and colour keys of one slot in one animation, each in rising time.</summary>
public sealed class SlotTimeline
{
    public SlotTimeline(int slotIndex, AttachmentKeyframe[] attachmentKeys, ColorKeyframe[] colorKeys)
    {
        SlotIndex = slotIndex;
        AttachmentKeys = attachmentKeys;
        ColorKeys = colorKeys;
    }

    public int SlotIndex { get; }

    public AttachmentKeyframe[] AttachmentKeys { get; }

    public ColorKeyframe[] ColorKeys { get; }

    /// <summary>The key in force at <paramref name="time"/>; false before the first key.</summary>
    public bool TryGetAttachment(float time, out string? name)
    {
        var keys = AttachmentKeys;
        name = null;
        if (keys.Length == 0 || time < keys[0].Time)
        {
            return false;
        }

        // Ends on the last key not later than time: with keys at 0, 0.5 and 1, time 0.7 stops at
        // the key of 0.5. The result may be true with a null name.
        int i = 0;
        while (i + 1 < keys.Length && keys[i + 1].Time <= time)
        {
            i++;
        }

        name = keys[i].Name;
        return true;
    }

    /// <summary>
    /// Unlike attachments, a time before the first key gives that key's colour and true; only an
    /// empty array gives false.
    /// </summary>
    public bool TryGetColor(float time, out Color color)
    {
        var keys = ColorKeys;
        color = Color.White;
        if (keys.Length == 0)
        {
            return false;
        }

        if (time <= keys[0].Time)
        {
            color = keys[0].Color;
            return true;
        }

        int last = keys.Length - 1;
        if (time >= keys[last].Time)
        {
            color = keys[last].Color;
            return true;
        }

        // Time now lies strictly between the first and last key, so the scan stops at the last
        // index at the latest and i - 1 is valid.
        int i = 1;
        while (keys[i].Time < time)
        {
            i++;
        }

        ColorKeyframe a = keys[i - 1], b = keys[i];
        float span = b.Time - a.Time;
        // With keys at 1 and 3, time 1.5 gives 0.5 / 2 = 0.25, a quarter of the way from a to b.
        color = Color.Lerp(a.Color, b.Color, span <= 0 ? 1f : (time - a.Time) / span);
        return true;
    }
}
