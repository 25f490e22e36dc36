/*
 * Steps ParticleSystem through emission, bursts, the particle cap, buffer access, stopping and
 * child systems. Most tests advance it directly with Simulate, while the stop test uses Play and
 * host frames. Each test creates a headless host first, and NewSystem then supplies a stopped
 * system with a fixed seed.
 */
using System.Numerics;
using Engine.Host;
using Engine.Particles;
using Engine.Scene;

namespace Engine.Tests.Particles;

public sealed class ParticleSystemTests
{
    private static ParticleSystem NewSystem(Action<ParticleSystem>? setup = null)
    {
        var p = new SceneObject("fx").AddComponent<ParticleSystem>();
        p.Stop(true, true);
        p.RandomSeed = 7;
        setup?.Invoke(p);
        return p;
    }

    [Fact]
    public void Particles_are_emitted_at_the_rate_and_bursts_move_with_their_speed_and_die_after_their_lifetime()
    {
        EngineHost.CreateHeadless();
        var p = NewSystem(s =>
        {
            s.EmissionRate = 10;
            s.Bursts = [new ParticleBurst(0, 5)];
            s.StartLifetime = 0.5f;
            s.StartSpeed = 2;
            s.ConeAngle = 0;
            s.Looping = false;
        });
        p.Simulate(0.3f, true, true);
        // Five burst particles plus 10 per second for 0.3 seconds make eight.
        Assert.Equal(8, p.ParticleCount);
        var buffer = new Particle[20];
        p.GetParticles(buffer);
        // A burst particle moves at speed 2 for 0.3 seconds, giving 0.6; a cone angle of zero
        // leaves no sideways spread.
        Assert.Equal(0.6f, buffer[0].Position.Y, 3);
        p.Simulate(0.3f, true, false);
        Assert.Equal(3, p.ParticleCount);
        p.Simulate(1f, true, false);
        Assert.Equal(0, p.ParticleCount);
    }

    [Fact]
    public void The_maximum_count_caps_live_particles()
    {
        EngineHost.CreateHeadless();
        var p = NewSystem(s =>
        {
            s.MaxParticles = 4;
            s.EmissionRate = 100;
            s.StartLifetime = 5;
        });
        p.Simulate(1f);
        // A rate of 100 would emit far more than four within a second, and with a lifetime of 5
        // none die to make room.
        Assert.Equal(4, p.ParticleCount);
    }

    [Fact]
    public void Live_particles_round_trip_through_read_and_write_and_spent_ones_die()
    {
        EngineHost.CreateHeadless();
        var p = NewSystem(s => s.Bursts = [new ParticleBurst(0, 3)]);
        p.Simulate(0.1f);
        var buffer = new Particle[3];
        Assert.Equal(3, p.GetParticles(buffer));
        buffer[0].Position = new Vector3(9, 9, 0);
        // Zero remaining life marks the particle as spent, so writing three back leaves two. The
        // first one is edited separately to show that positions are kept.
        buffer[1].RemainingLifetime = 0;
        p.SetParticles(buffer, 3);
        Assert.Equal(2, p.ParticleCount);
        var back = new Particle[3];
        p.GetParticles(back);
        Assert.Equal(new Vector3(9, 9, 0), back[0].Position);
    }

    [Fact]
    public void A_pass_that_does_not_loop_reports_its_stop_once_when_its_last_particle_dies()
    {
        var host = EngineHost.CreateHeadless();
        var p = NewSystem(s =>
        {
            s.Looping = false;
            s.Duration = 0.5f;
            s.StartLifetime = 0.5f;
        });
        int stops = 0;
        p.Stopped += _ => stops++;
        p.Play();
        // The last particle can appear near 0.5 seconds and live another 0.5, so the stop is due
        // about one second after Play, between these two frame counts.
        host.RunFrames(45);
        Assert.Equal(0, stops);
        host.RunFrames(30);
        Assert.Equal(1, stops);
        Assert.False(p.IsRunning);
        host.RunFrames(30);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void Children_follow_play_and_simulate_when_asked()
    {
        EngineHost.CreateHeadless();
        var parent = NewSystem(s => s.EmissionRate = 0);
        var child = new SceneObject("child").AddComponent<ParticleSystem>();
        child.Transform.SetParent(parent.Transform, false);
        child.Stop(false, true);
        child.Bursts = [new ParticleBurst(0, 2)];
        child.EmissionRate = 0;
        // The child has a burst of two at time zero, so a count of zero shows that it was not
        // stepped at all.
        parent.Simulate(0.1f, withChildren: false);
        Assert.Equal(0, child.ParticleCount);
        parent.Simulate(0.1f, withChildren: true);
        Assert.Equal(2, child.ParticleCount);
    }
}
