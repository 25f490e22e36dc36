using Engine.Scene;

namespace TesselCore.Core.App;

/// <summary>The component of the framework root object.</summary>
public sealed class TesselFrame : Behaviour
{
    public static TesselFrame? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
