using Engine.Scene;
using Engine.Timing;

namespace TesselCore.Utils.Invoke;

/// <summary>Engine behaviour on the invoker's root object: advances the pending jobs once per frame.</summary>
public sealed class DelayedInvokerRunner : Behaviour
{
    protected override void Update() => DelayedInvoker.Update(Time.DeltaTime);
}
