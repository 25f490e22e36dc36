using System.Runtime.CompilerServices;
using Engine.Timing;

namespace TesselCore.Data.Pools;

/// <summary>A shared one-element argument array holding this frame's delta time, rewritten on every call.</summary>
public static class DeltaTimeArgs
{
    private static readonly object DeltaBox = 0f;
    private static readonly object[] Args = [DeltaBox];

    public static object[] Get()
    {
        Unsafe.Unbox<float>(DeltaBox) = Time.DeltaTime;
        return Args;
    }
}
