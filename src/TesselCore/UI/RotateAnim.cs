using System.Collections;
using Engine.Routines;
using Engine.Scene;
using Tween;

namespace TesselCore.UI;

/// <summary>Every 5 s turns its object a further half turn (z decreasing) over 2 s, for as long as it lives.</summary>
public sealed class RotateAnim : Behaviour
{
    public const float Pause = 5f;
    public const float TurnSeconds = 2f;

    protected override void Start() => StartRoutine(Turning());

    private IEnumerator Turning()
    {
        var wait = new WaitForSeconds(Pause);
        while (true)
        {
            yield return wait;
            float z = Transform.LocalEulerZ;
            TweenManager.To(() => z, v => z = v, z - 180f, TurnSeconds)
                .OnUpdate(() =>
                {
                    if (IsAlive)
                    {
                        Transform.LocalEulerZ = z;
                    }
                })
                .SetTarget(this);
        }
    }
}
