namespace Skeleton;

/// <summary>The keyframes of one bone in one animation, in rising time.</summary>
public sealed class BoneTimeline
{
    public BoneTimeline(int boneIndex, BoneKeyframe[] keys)
    {
        BoneIndex = boneIndex;
        Keys = keys;
    }

    public int BoneIndex { get; }

    public BoneKeyframe[] Keys { get; }

    /// <summary>The pose at <paramref name="time"/>: held before the first and after the last key, blended between.</summary>
    public BoneKeyframe Sample(float time)
    {
        var keys = Keys;
        if (keys.Length == 0)
        {
            return new BoneKeyframe(time, 0, 0, 0, 1, 1);
        }

        if (time <= keys[0].Time)
        {
            return keys[0];
        }

        int last = keys.Length - 1;
        if (time >= keys[last].Time)
        {
            return keys[last];
        }

        int i = 1;
        while (keys[i].Time < time)
        {
            i++;
        }

        BoneKeyframe a = keys[i - 1], b = keys[i];
        float span = b.Time - a.Time;
        float t = span <= 0 ? 1f : (time - a.Time) / span;
        return new BoneKeyframe(
            time,
            a.X + ((b.X - a.X) * t),
            a.Y + ((b.Y - a.Y) * t),
            a.Rotation + ((b.Rotation - a.Rotation) * t),
            a.ScaleX + ((b.ScaleX - a.ScaleX) * t),
            a.ScaleY + ((b.ScaleY - a.ScaleY) * t));
    }
}
