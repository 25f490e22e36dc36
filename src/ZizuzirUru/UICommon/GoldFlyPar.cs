using System.Numerics;
using Engine.Particles;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core.Events;

namespace ZizuzirUru.UICommon;

/// <summary>
/// Pulls the coin particles to their target: in its last 0.8 s each particle closes in on <see cref="targetPos"/>
/// and dies as it arrives. Steering starts with <see cref="Play"/>, so the same particles elsewhere fly freely.
/// </summary>
public sealed class GoldFlyPar : Behaviour
{
    public const float HomingSeconds = 0.8f;

    private readonly Subscriptions subs = new();
    private Particle[] buffer = [];
    private bool steering;

    public Vector3 targetPos;

    public ParticleSystem? System { get; private set; }

    /// <summary>Runs when the particle system has stopped and its last particle is gone.</summary>
    public Action? Complete { get; set; }

    public void Play(Action? callback)
    {
        Complete = callback;
        steering = true;
        EnsureBuffer();
        System?.Play();
    }

    protected override void Awake()
    {
        System = SceneObject.GetComponent<ParticleSystem>();
        if (System is { } system)
        {
            system.Looping = false;
            subs.Add(() => system.Stopped += OnStopped, () => system.Stopped -= OnStopped);
        }
    }

    protected override void Start() => EnsureBuffer();

    protected override void LateUpdate()
    {
        if (!steering || System is not { IsRunning: true } system)
        {
            return;
        }

        var dt = system.UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var n = system.GetParticles(buffer);
        for (var i = 0; i < n; i++)
        {
            ref var p = ref buffer[i];
            if (p.RemainingLifetime >= HomingSeconds)
            {
                continue;
            }

            var t = p.RemainingLifetime > 0f ? dt / p.RemainingLifetime : 2f;
            if (t > 1f)
            {
                p.Position = targetPos;
                p.RemainingLifetime = 0f;
            }
            else
            {
                p.Position = Vector3.Lerp(p.Position, targetPos, t);
            }
        }

        system.SetParticles(buffer, n);
    }

    protected override void OnDestroy() => subs.Clear();

    private void EnsureBuffer()
    {
        var max = System?.MaxParticles ?? 0;
        if (buffer.Length < max)
        {
            buffer = new Particle[max];
        }
    }

    private void OnStopped(ParticleSystem system)
    {
        if (steering)
        {
            steering = false;
            Complete?.Invoke();
        }
    }
}
