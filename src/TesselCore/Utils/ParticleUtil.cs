using Engine.Particles;
using Engine.Scene;

namespace TesselCore.Utils;

/// <summary>Helpers over the particle systems in a scene object's tree.</summary>
public static class ParticleUtil
{
    /// <summary>Every active particle system in and under the object starts its pass again from time 0, alone (children are walked here).</summary>
    public static void Restart(SceneObject obj)
    {
        if (obj is null)
        {
            return;
        }

        foreach (var p in obj.GetComponentsInChildren<ParticleSystem>())
        {
            p.Time = 0;
            p.Play(false);
        }
    }
}
