using Engine.Host;
using Engine.Timing;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using Tween;

namespace TesselCore.Utils;

/// <summary>The engine's time scale and frame time, and helpers that make tweens and animations ignore the time scale.</summary>
public static class AnimationPlayUtil
{
    /// <summary>The pitch of sounds that ignore the time scale.</summary>
    public static float NormalPitch = 1.0f;

    /// <summary>Sets the engine's time scale and tells the application.</summary>
    public static void SetTimeScale(float scale) => SetTimeScale(HostContext.Current, scale);

    /// <summary>Sets the engine's time scale and tells <paramref name="context"/>'s application.</summary>
    public static void SetTimeScale(HostContext context, float scale)
    {
        Time.TimeScale = scale;
        AppMsgDispatcher.In(context).Dispatch(AppMsg.TimeScaleChange, scale);
    }

    public static float GetTimeScale() => Time.TimeScale;

    public static float GetDeltaTime(bool unscaled) => unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;

    public static T IgnoreTimeScale<T>(T tween)
        where T : TweenBase => tween.SetIgnoreTimeScale(true);

    /// <summary>Makes the animator follow real frame time.</summary>
    public static Engine.Animation.Animator IgnoreTimeScale(Engine.Animation.Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.UpdateMode = Engine.Animation.AnimatorUpdateMode.UnscaledTime;
        return animator;
    }

    /// <summary>
    /// A routine the caller starts: with <paramref name="isUnscaleTime"/> the clip just starts on scaled time and no
    /// completion comes; otherwise it plays on real time, sampled each frame, and a clip that does not loop calls
    /// <paramref name="onComplete"/> one frame after it ends.
    /// </summary>
    public static System.Collections.IEnumerator PlayClip(Engine.Animation.Animation animation, string clipName, Action? onComplete, bool isUnscaleTime)
    {
        ArgumentNullException.ThrowIfNull(animation);
        if (isUnscaleTime)
        {
            animation.Play(clipName);
            yield break;
        }

        var state = animation[clipName];
        if (state is null || !animation.Play(clipName))
        {
            yield break;
        }

        // Real time drives it: the state's own scaled advance is switched off.
        state.Speed = 0;
        bool isPlaying = true;
        float progressTime = 0;
        float timeAtLastFrame = Time.RealtimeSinceStartup;
        var endOfFrame = new Engine.Routines.WaitForEndOfFrame();
        while (isPlaying)
        {
            float now = Time.RealtimeSinceStartup;
            progressTime += now - timeAtLastFrame;
            timeAtLastFrame = now;
            state.NormalizedTime = state.Length <= 0 ? 1 : progressTime / state.Length;
            animation.Sample();
            if (progressTime >= state.Length)
            {
                if (state.WrapMode == Engine.Animation.WrapMode.Loop)
                {
                    progressTime = 0;
                }
                else
                {
                    isPlaying = false;
                    break;
                }
            }

            yield return endOfFrame;
        }

        yield return null;
        onComplete?.Invoke();
    }

    /// <summary>Adds the component that steps the object's particle system by real time.</summary>
    public static void AddUnscaledParticles(Engine.Scene.SceneObject obj) =>
        obj?.GetOrAddComponent<UI.ParticaleUnscaledTime>();
}
