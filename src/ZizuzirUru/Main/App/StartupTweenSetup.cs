/*
 * Sets the tween library's capacities and default easing, and wraps a few of its calls. Init
 * changes library-wide defaults, so it affects tweens created elsewhere too.
 */
using System.Numerics;
using Tween;

namespace ZizuzirUru.Main.App;

/// <summary>Configures the tween library at enable, with thin wrappers used by the start-up code.</summary>
public static class StartupTweenSetup
{
    public const int Capacity = 1024;

    public static void Init()
    {
        TweenManager.Init(Capacity, Capacity);
        TweenManager.SetCapacity(Capacity, Capacity);
        TweenManager.DefaultEase = Ease.Linear;
        TweenManager.DefaultOvershoot = 1.70158f;
        TweenManager.DefaultPeriod = 0f;
    }

    /// <summary>
    /// Generic so that the caller gets its own tween type back.
    /// </summary>
    public static T SetRecyclable<T>(T tween)
        where T : TweenBase => tween.SetRecyclable(true);

    public static Vector3 LerpLinear(float time, float startTime, float duration, Vector3 from, Vector3 to)
    {
        // Elapsed time over duration gives the fraction: start 2, duration 4 and time 3 give 0.25,
        // a quarter of the way.
        var t = EaseUtil.Evaluate(Ease.Linear, time - startTime, duration, 1.70158f, 0f);
        return Vector3.Lerp(from, to, t);
    }

    public static TweenSequence NewSequence() => TweenManager.Sequence();

    public static TweenSequence Append(TweenSequence sequence, TweenBase tween) => sequence.Append(tween);

    public static TweenSequence Play(TweenSequence sequence)
    {
        sequence.Play();
        return sequence;
    }
}
