using Engine.Particles;
using Engine.Scene;
using Engine.Timing;

namespace TesselCore.UI;

/// <summary>Runs the particle system of its object on real time, so it keeps moving while the game's time scale is 0.</summary>
public sealed class ParticaleUnscaledTime : Behaviour
{
    public ParticleSystem? particles;
    public float lastRealTime;

    protected override void Start()
    {
        particles = GetComponent<ParticleSystem>();
        if (particles is not null)
        {
            // This component steps it; the system's own frame step would count scaled time on top.
            particles.SteppedByCode = true;
        }

        lastRealTime = Time.RealtimeSinceStartup;
    }

    protected override void OnDestroy()
    {
        if (particles is { IsAlive: true })
        {
            particles.SteppedByCode = false;
        }
    }

    protected override void Update()
    {
        float now = Time.RealtimeSinceStartup;
        particles?.Simulate(now - lastRealTime, true, false);
        lastRealTime = now;
    }
}
