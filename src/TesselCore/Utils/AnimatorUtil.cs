using Engine.Animation;
using Engine.Mathematics;

namespace TesselCore.Utils;

/// <summary>A thin face over the state-machine animator: play by hash or name, states, clip lengths and events, overrides.</summary>
public static class AnimatorUtil
{
    public const int Layer = 0;
    public const float StartTime = 0f;
    public const string GraphOutputName = "Animation";

    public static int NameToHash(string name) => Animator.StringToHash(name);

    public static void Play(Animator animator, int stateHash) => animator?.Play(stateHash);

    public static void Play(Animator animator, string stateName) => animator?.Play(stateName, Layer, StartTime);

    public static bool HasState(Animator animator, string name) => animator?.HasState(Layer, NameToHash(name)) ?? false;

    /// <summary>Advances by 0 seconds so a just-requested state applies at once.</summary>
    public static void ApplyNow(Animator animator) => animator?.Step(0f);

    public static float GetNormalizedTime(Animator animator) => animator?.GetCurrentAnimatorStateInfo(Layer).NormalizedTime ?? 0f;

    /// <summary>The length of the first clip of that name in the controller's list; 0 for anything missing.</summary>
    public static float GetClipLength(Animator? animator, string? name)
    {
        if (animator is null || string.IsNullOrEmpty(name) || (animator.Controller is null && animator.OverrideController is null))
        {
            return 0f;
        }

        foreach (var clip in animator.AnimationClips)
        {
            if (clip is not null && clip.Name == name)
            {
                return clip.Length;
            }
        }

        return 0f;
    }

    /// <summary>Adds an event to the first clip playing on layer 0 with that name; nothing when none plays.</summary>
    public static void AddClipEvent(Animator animator, string clipName, float time, string functionName, float floatParameter)
    {
        if (animator is null)
        {
            return;
        }

        foreach (var clip in animator.GetCurrentAnimatorClipInfo(Layer))
        {
            if (clip.Name == clipName)
            {
                clip.AddEvent(new AnimationEvent(time, functionName, floatParameter));
                return;
            }
        }
    }

    /// <summary>A graph updated by game time with an output "Animation" on the animator and the clip as source, playing; the caller destroys it.</summary>
    public static AnimationPlayableGraph PlayClipDirect(Animator animator, AnimationClip clip)
    {
        var graph = AnimationPlayableGraph.Create(animator, clip, GraphOutputName);
        graph.Play();
        return graph;
    }

    public static AnimatorOverrideController CreateOverrideController(Animator source, IEnumerable<AnimationClip> clips)
    {
        ArgumentNullException.ThrowIfNull(source);
        var over = new AnimatorOverrideController(source.Controller, source.AnimationClips);
        foreach (var c in clips ?? [])
        {
            over.Override(c);
        }

        return over;
    }

    public static void CopyWithOverrides(Animator source, Animator target, IEnumerable<AnimationClip> clips)
    {
        ArgumentNullException.ThrowIfNull(target);
        var over = CreateOverrideController(source, clips);
        target.Controller = over.BaseController;
        target.SetOverrideController(over);
    }

    public static float FramesToSeconds(int frames, int frameRate) => 1f / frameRate * frames * 30 * 0.033333335f;

    public static float EvaluateCurve(AnimationCurve curve, float time) => curve?.Evaluate(time) ?? 0f;
}
