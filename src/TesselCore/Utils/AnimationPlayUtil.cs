using Engine.Timing;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using Tween;

namespace TesselCore.Utils;

/// <summary>The engine's time scale and frame time, and helpers that make tweens and animations ignore the time scale.</summary>
public static class AnimationPlayUtil
{
    /// <summary>The pitch of sounds that ignore the time scale.</summary>
#pragma warning disable CA2211 // a setting the audio manager reads
    public static float NormalPitch = 1.0f;
#pragma warning restore CA2211

    /// <summary>Sets the engine's time scale and tells the application.</summary>
    public static void SetTimeScale(float scale)
    {
        Time.TimeScale = scale;
        AppMsgDispatcher.Instance.Dispatch(AppMsg.TimeScaleChange, scale);
    }

    public static float GetTimeScale() => Time.TimeScale;

    public static float GetDeltaTime(bool unscaled) => unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;

    public static T IgnoreTimeScale<T>(T tween)
        where T : TweenBase => tween.SetIgnoreTimeScale(true);

    /// <summary>Adds the component that steps the object's particle system by real time.</summary>
    public static void AddUnscaledParticles(Engine.Scene.SceneObject obj) =>
        obj?.GetOrAddComponent<UI.ParticaleUnscaledTime>();
}
