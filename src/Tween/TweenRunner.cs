using Engine.Scene;
using Engine.Timing;

namespace Tween;

/// <summary>Engine behaviour on the tween root object: advances every tween once per frame.</summary>
public sealed class TweenRunner : Behaviour
{
    protected override void Update() => TweenManager.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
}
