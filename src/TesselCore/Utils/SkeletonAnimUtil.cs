/*
 * Drives a skeleton animation component through calls that turn a missing component, state or pose
 * into a no-op, null or a default value. The play helpers all end in PlayAnimation on track 0,
 * while skin, attachment, colour and flip changes go to the pose and are then pushed out with
 * WritePose. Lookups by name pass through Warned, which reports a miss on the pose and still
 * returns null. Listeners are attached to the animation state, so they need that state to exist
 * first.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scene;
using Skeleton;

namespace TesselCore.Utils;

/// <summary>A thin, uniform face over the skeleton animation component: play on track 0, seek, listen, look up.</summary>
public static class SkeletonAnimUtil
{
    public const string IdleName = "Idle";
    public const int Track = 0;
    public const float FrameSeconds = 0.033333335f;

    public static void PlayIdle(SceneObject obj)
    {
        if (obj?.GetComponent<SkeletonAnimation>() is { } s)
        {
            PlayIdle(s);
        }
    }

    public static void PlayIdle(SkeletonAnimation skeleton) => PlayAnimation(skeleton, IdleName, true);

    /// <summary>
    /// Gives null when the component or its state is missing, so callers must check the entry
    /// before using it.
    /// </summary>
    public static TrackEntry? PlayAnimation(SkeletonAnimation skeleton, string name, bool loop) =>
        skeleton?.State?.SetAnimation(Track, name, loop);

    public static TrackEntry? PlayAnimationLoop(SkeletonAnimation skeleton, string name) => PlayAnimation(skeleton, name, true);

    public static TrackEntry? PlayAnimationOnce(SkeletonAnimation skeleton, string name) => PlayAnimation(skeleton, name, false);

    public static TrackEntry? AddAnimation(SkeletonAnimation skeleton, string name, bool loop, float delay) =>
        skeleton?.State?.AddAnimation(Track, name, loop, delay);

    public static void RestartAnimation(SkeletonAnimation skeleton, string name)
    {
        var state = skeleton?.State;
        if (state is null)
        {
            return;
        }

        // The order matters: clearing after SetAnimation would drop the new entry. The animation
        // is set without looping.
        state.ClearTrack(Track);
        var entry = state.SetAnimation(Track, name, false);
        if (entry is not null)
        {
            entry.TrackTime = 0;
        }
    }

    public static void ClearTrack0(SkeletonAnimation skeleton) => skeleton?.State?.ClearTrack(Track);

    public static void ClearTracks(SkeletonAnimation skeleton) => skeleton?.State?.ClearTracks();

    /// <summary>
    /// Resets first and writes second, so that WritePose pushes out the setup pose. The two null
    /// checks are independent: a component without a pose still gets its WritePose call.
    /// </summary>
    public static void SetToSetupPose(SkeletonAnimation skeleton)
    {
        skeleton?.Pose?.SetToSetupPose();
        skeleton?.WritePose();
    }

    /// <summary>Seeks the entry on a track; with <paramref name="freeze"/> the entry stops advancing. Null on an empty track.</summary>
    public static TrackEntry? SeekTrack(SkeletonAnimation skeleton, int track, float time, bool freeze) =>
        SeekTrack(skeleton?.State?.GetCurrent(track), time, freeze);

    /// <summary>
    /// Lets a null entry through as null, which is why the overload taking a component needs no
    /// check of its own. Freezing writes a time scale of 0 to this entry alone; a later seek
    /// without freeze moves the time but leaves that 0 in place.
    /// </summary>
    public static TrackEntry? SeekTrack(TrackEntry? entry, float time, bool freeze)
    {
        if (entry is null)
        {
            return null;
        }

        entry.TrackTime = time;
        if (freeze)
        {
            entry.TimeScale = 0;
        }

        return entry;
    }

    /// <summary>
    /// Scales the whole animation state, unlike the freeze in SeekTrack, which touches a single
    /// entry.
    /// </summary>
    public static void SetTimeScale(SkeletonAnimation skeleton, float scale)
    {
        if (skeleton?.State is { } s)
        {
            s.TimeScale = scale;
        }
    }

    /// <summary>
    /// Reads as 1 when there is no component or state, the same value ResetTimeScale writes.
    /// </summary>
    public static float GetTimeScale(SkeletonAnimation skeleton) => skeleton?.State?.TimeScale ?? 1f;

    public static void ResetTimeScale(SkeletonAnimation skeleton, int unused = 0) => SetTimeScale(skeleton, 1f);

    public static string GetAnimationName(SkeletonAnimation skeleton) => skeleton?.AnimationName ?? string.Empty;

    /// <summary>
    /// Compares only the component's animation name, with case significant; track time and time
    /// scale are not consulted.
    /// </summary>
    public static bool IsPlaying(SkeletonAnimation skeleton, string name) =>
        string.Equals(GetAnimationName(skeleton), name, StringComparison.Ordinal);

    /// <summary>
    /// The lookup runs first, as an argument, and Warned then sees its result. FindBone and
    /// FindSkin work the same way.
    /// </summary>
    public static SkeletonClip? FindAnimation(SkeletonAnimation skeleton, string name) => Warned(skeleton, "animation", name, skeleton?.Data?.FindAnimation(name));

    public static BoneData? FindBone(SkeletonAnimation skeleton, string name) => Warned(skeleton, "bone", name, skeleton?.Data?.FindBone(name));

    public static Skin? FindSkin(SkeletonAnimation skeleton, string name) => Warned(skeleton, "skin", name, skeleton?.Data?.FindSkin(name));

    public static void SetSkin(SkeletonAnimation skeleton, string name)
    {
        // A missing component or pose yields null, which is not equal to true, so the pose is
        // written only after SetSkin reports true.
        if (skeleton?.Pose?.SetSkin(name) == true)
        {
            skeleton.WritePose();
        }
    }

    public static void SetAttachment(SkeletonAnimation skeleton, string slotName, string? attachmentName)
    {
        if (skeleton?.Pose?.SetAttachment(slotName, attachmentName) == true)
        {
            skeleton.WritePose();
        }
    }

    public static void SetColor(SkeletonAnimation skeleton, Color color)
    {
        if (skeleton?.Pose is { } p)
        {
            p.Color = color;
            skeleton.WritePose();
        }
    }

    /// <summary>
    /// Matches exactly -1, the value SetFlipX writes; a scale of -0.5 reads as not flipped.
    /// </summary>
    public static bool IsFlipX(SkeletonAnimation skeleton) => skeleton?.Pose?.ScaleX == -1f;

    public static void SetFlipX(SkeletonAnimation skeleton, bool flip)
    {
        if (skeleton?.Pose is { } p)
        {
            // Overwrites the horizontal scale with 1 or -1, so any other magnitude held there is
            // lost.
            p.ScaleX = flip ? -1f : 1f;
            skeleton.WritePose();
        }
    }

    public static Renderer? GetRenderer(SkeletonAnimation skeleton) => skeleton?.GetComponentInChildren<Renderer>(true);

    public static int GetSortingOrder(SkeletonAnimation skeleton) => skeleton?.SortingOrder ?? 0;

    /// <summary>Sets the order on every active renderer in and under the object.</summary>
    public static void SetSortingOrder(SceneObject obj, int order)
    {
        if (obj is null)
        {
            return;
        }

        // Two passes are needed because skeleton components and renderers each carry their own
        // order. GetSortingOrder reads back only the skeleton component's.
        foreach (var s in obj.GetComponentsInChildren<SkeletonComponentBase>())
        {
            s.SortingOrder = order;
        }

        foreach (var r in obj.GetComponentsInChildren<Renderer>())
        {
            r.SortingOrder = order;
        }
    }

    public static SkeletonAnimation? GetFromFirstChild(SceneObject obj) => obj is null ? null : GetFromFirstChild(obj.Transform);

    /// <summary>
    /// Looks on the first child itself, not in its subtree or on later siblings.
    /// </summary>
    public static SkeletonAnimation? GetFromFirstChild(Transform t) =>
        t is null || t.ChildCount == 0 ? null : t.GetChild(0).SceneObject.GetComponent<SkeletonAnimation>();

    public static SkeletonGraphic? GetGraphic(SceneObject obj) => obj?.GetComponent<SkeletonGraphic>();

    /// <summary>
    /// Attaches to the state object present at the time of the call. Without a state the callback
    /// is dropped silently, and the listener does not follow if the component later gets another
    /// state. The other listener helpers behave alike.
    /// </summary>
    public static void AddStartListener(SkeletonAnimation skeleton, Action<TrackEntry> callback)
    {
        if (skeleton?.State is { } s)
        {
            s.Start += callback;
        }
    }

    public static void AddEndListener(SkeletonAnimation skeleton, Action<TrackEntry> callback)
    {
        if (skeleton?.State is { } s)
        {
            s.End += callback;
        }
    }

    public static void AddCompleteListener(SkeletonAnimation skeleton, Action<TrackEntry> callback)
    {
        if (skeleton?.State is { } s)
        {
            s.Complete += callback;
        }
    }

    public static void AddEventListener(SkeletonAnimation skeleton, Action<TrackEntry, SkeletonEvent> callback)
    {
        if (skeleton?.State is { } s)
        {
            s.Event += callback;
        }
    }

    public static BoneFollowerHost? AddBoneUtility(SkeletonAnimation skeleton) => skeleton?.SceneObject.AddComponent<BoneFollowerHost>();

    /// <summary>
    /// Adds a new follower and ties it to the skeleton. No bone is chosen here, so that is left to
    /// the caller.
    /// </summary>
    public static BoneFollower? AddBoneFollower(SkeletonAnimation skeleton)
    {
        var f = skeleton?.SceneObject.AddComponent<BoneFollower>();
        if (f is not null)
        {
            f.SkeletonComponent = skeleton;
        }

        return f;
    }

    public static BoneFollower? AddBoneConstraint(SkeletonAnimation skeleton) => AddBoneFollower(skeleton);

    /// <summary>
    /// Reuses a host already on the object, whereas AddBoneUtility calls AddComponent without
    /// looking for one.
    /// </summary>
    public static Transform? SpawnBoneHierarchy(SkeletonAnimation skeleton) =>
        skeleton?.SceneObject.GetOrAddComponent<BoneFollowerHost>().SpawnHierarchy(true, true);

    /// <summary>
    /// At about 1/30 second per frame, 15 frames give roughly 0.5 seconds.
    /// </summary>
    public static float FramesToSeconds(int frames) => frames * FrameSeconds;

    /// <summary>
    /// Needs a pose to report on: with no component or pose, null comes back without a warning.
    /// </summary>
    private static T? Warned<T>(SkeletonAnimation? skeleton, string kind, string name, T? found)
        where T : class
    {
        if (found is null && skeleton?.Pose is { } p)
        {
            p.Warn(kind, name);
        }

        return found;
    }
}
