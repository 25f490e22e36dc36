using Engine.Scene;
using Skeleton;

namespace TesselCore.Utils;

/// <summary>A thin, uniform face over the armature player: play, fade in, states, flip, order, slots and the "start" event.</summary>
public static class ArmatureUtil
{
    public const string IdleName = "Idle";
    public const float FadeInTime = 0.1f;
    public const float FrameSeconds = 0.033333335f;

    public static void PlayIdle(SceneObject obj)
    {
        if (obj?.GetComponent<ArmatureComponent>() is { } a)
        {
            PlayIdle(a);
        }
    }

    public static void PlayIdle(ArmatureComponent armature) => PlayAnimation(armature, IdleName, 0);

    public static ArmatureAnimationState? PlayAnimation(ArmatureComponent armature, string name, int playTimes) =>
        armature?.Animation.Play(name, playTimes);

    public static ArmatureAnimationState? PlayAnimationLoop(ArmatureComponent armature, string name) => PlayAnimation(armature, name, 0);

    public static ArmatureAnimationState? FadeInAnimation(ArmatureComponent armature, string name, int playTimes) =>
        armature?.Animation.FadeIn(name, FadeInTime, playTimes, 0, null);

    public static ArmatureAnimationState? GetAnimationState(ArmatureComponent armature, string name) => armature?.Animation.GetState(name);

    public static bool IsPlaying(ArmatureComponent armature, string name) => armature?.Animation.IsPlayingAnimation(name) ?? false;

    public static void SetTimeScale(ArmatureComponent armature, float scale)
    {
        if (armature is not null)
        {
            armature.Animation.TimeScale = scale;
        }
    }

    public static float GetTimeScale(ArmatureComponent armature) => armature?.Animation.TimeScale ?? 1f;

    public static bool IsFlipX(ArmatureComponent armature) => armature?.FlipX ?? false;

    public static void SetFlipX(ArmatureComponent armature, bool flip)
    {
        if (armature is not null)
        {
            armature.FlipX = flip;
        }
    }

    public static void SetSortingOrder(SceneObject obj, int order)
    {
        if (obj?.GetComponent<ArmatureComponent>() is { } a)
        {
            SetSortingOrder(a, order);
        }
    }

    public static void SetSortingOrder(ArmatureComponent armature, int order)
    {
        if (armature is not null)
        {
            armature.SortingOrder = order;
        }
    }

    public static int GetSortingOrder(ArmatureComponent armature) => armature?.SortingOrder ?? 0;

    public static void Dispose(ArmatureComponent armature) => armature?.Dispose();

    public static ArmatureComponent? GetFromFirstChild(SceneObject obj) => obj is null ? null : GetFromFirstChild(obj.Transform);

    public static ArmatureComponent? GetFromFirstChild(Transform t) =>
        t is null || t.ChildCount == 0 ? null : t.GetChild(0).SceneObject.GetComponent<ArmatureComponent>();

    public static void AddStartListener(ArmatureComponent armature, Action<ArmatureEventArgs> callback) =>
        armature?.AddEventListener(ArmatureEventKind.Start, callback);

    public static ArmatureSlot? GetSlot(ArmatureComponent armature, string slotName) => armature?.GetSlot(slotName);

    /// <summary>The slot's display when it is a scene object; null for a missing slot or one showing an image.</summary>
    public static SceneObject? GetSlotObject(ArmatureComponent armature, string slotName) => GetSlot(armature, slotName)?.Display as SceneObject;

    public static Bone? GetBone(ArmatureComponent armature, string boneName) => armature?.GetBone(boneName);

    /// <summary>Replaces the slot's display at the index by the armature's own display of that name; nothing for an unknown slot.</summary>
    public static void ReplaceSlotDisplay(ArmatureComponent armature, string slotName, string displayName, int displayIndex)
    {
        var slot = GetSlot(armature, slotName);
        if (slot is null)
        {
            return;
        }

        var display = armature.FindDisplay(slotName, displayName);
        if (display is null)
        {
            Engine.Diagnostics.EngineLog.Warning("Armature '" + armature.ArmatureName + "': no display named '" + displayName + "'");
            return;
        }

        slot.ReplaceDisplay(display, displayIndex);
        armature.WritePose();
    }

    public static float FramesToSeconds(int frames) => frames * FrameSeconds;
}
