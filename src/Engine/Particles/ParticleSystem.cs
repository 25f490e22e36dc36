using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// Emits particles from its transform: a rate per second and bursts over a pass of <see cref="Duration"/> seconds
/// (repeated when looping), each with a lifetime, speed in a cone around up, size, colour from start to end, and
/// gravity. Live particles can be read and written. Draws them as dots or with <see cref="Texture"/>. Stepping
/// allocates nothing once the buffer has grown to <see cref="MaxParticles"/>.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] particles = [];
    private int count;
    private float time;
    private float emitCarry;
    private int nextBurst;
    private bool playing;
    private bool paused;
    private bool stoppedRaised = true;
    private Random random = new(1);
    private Rect bounds;

    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public float StartLifetime { get; set; } = 1f;

    /// <summary>Random lifetime spread: each particle lives StartLifetime times a factor in [1 - spread, 1].</summary>
    public float LifetimeSpread { get; set; }

    public float StartSpeed { get; set; } = 2f;

    public float SpeedSpread { get; set; }

    /// <summary>World units.</summary>
    public float StartSize { get; set; } = 0.1f;

    /// <summary>Size at death as a share of the start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Multiplies the 2-D physics gravity (9.81 down).</summary>
    public float GravityModifier { get; set; }

    public int MaxParticles { get; set; } = 1000;

    public float EmissionRate { get; set; } = 10f;

    /// <summary>Half angle in degrees of the cone around the transform's up that particles leave in; 180 is every way.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles start anywhere within this radius of the transform.</summary>
    public float ShapeRadius { get; set; }

    public IReadOnlyList<ParticleBurst> Bursts { get; set; } = [];

    /// <summary>A single burst of this many particles at the start of each pass (the templates' short form of <see cref="Bursts"/>).</summary>
    public int BurstAtStart
    {
        get => Bursts.Count == 1 && Bursts[0].Time == 0 ? Bursts[0].Count : 0;
        set => Bursts = value > 0 ? [new ParticleBurst(0, value)] : [];
    }

    /// <summary>The picture of each particle; without one particles are round dots.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Step on real frame time, not the game's scaled time.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Stepped only by code (<see cref="Simulate"/>, <see cref="Step"/>), not by the frame.</summary>
    public bool SteppedByCode { get; set; }

    public int RandomSeed
    {
        set => random = new Random(value);
    }

    /// <summary>Raised once when a system that does not loop has emitted its pass and its last particle died.</summary>
    public event Action<ParticleSystem>? Stopped;

    public int ParticleCount => count;

    public bool IsPlaying => playing && !paused;

    public bool IsPaused => paused;

    /// <summary>Still emitting or still showing particles.</summary>
    public bool IsRunning => playing || count > 0;

    /// <summary>Seconds into the current pass; setting it moves the emission clock without touching live particles.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = Math.Clamp(value, 0, Duration);
            emitCarry = 0;
            nextBurst = 0;
            while (nextBurst < Bursts.Count && Bursts[nextBurst].Time < time)
            {
                nextBurst++;
            }
        }
    }

    public void Play(bool withChildren = true)
    {
        if (!playing)
        {
            time = 0;
            nextBurst = 0;
            emitCarry = 0;
        }

        playing = true;
        paused = false;
        stoppedRaised = false;
        EnsureBuffer();
        ForChildren(withChildren, static p => p.Play(false));
    }

    public void Pause(bool withChildren = true)
    {
        paused = true;
        ForChildren(withChildren, static p => p.Pause(false));
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go too.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        playing = false;
        paused = false;
        if (clear)
        {
            count = 0;
        }

        ForChildren(withChildren, p => p.Stop(false, clear));
        RaiseStoppedIfDone();
    }

    public void Clear(bool withChildren = true)
    {
        count = 0;
        ForChildren(withChildren, static p => p.Clear(false));
    }

    /// <summary>Emits <paramref name="n"/> particles now, up to the maximum.</summary>
    public void Emit(int n)
    {
        EnsureBuffer();
        for (int i = 0; i < n && count < particles.Length; i++)
        {
            particles[count++] = NewParticle();
        }
    }

    /// <summary>
    /// Advances by <paramref name="delta"/> seconds as if that time had passed: with <paramref name="restart"/> from
    /// the start of a pass with no particles, else from where it is; children follow when asked.
    /// </summary>
    public void Simulate(float delta, bool withChildren = true, bool restart = true)
    {
        if (restart)
        {
            count = 0;
            playing = false;
            Play(false);
        }
        else if (!playing && count == 0 && stoppedRaised)
        {
            Play(false);
        }

        Step(delta);
        ForChildren(withChildren, p => p.Simulate(delta, false, restart));
    }

    /// <summary>Copies the live particles into <paramref name="into"/>; answers how many.</summary>
    public int GetParticles(Particle[] into)
    {
        ArgumentNullException.ThrowIfNull(into);
        int n = Math.Min(count, into.Length);
        Array.Copy(particles, into, n);
        return n;
    }

    /// <summary>Replaces the live particles by the first <paramref name="n"/> of <paramref name="from"/>; a particle with no time left dies.</summary>
    public void SetParticles(Particle[] from, int n)
    {
        ArgumentNullException.ThrowIfNull(from);
        EnsureBuffer();
        n = Math.Clamp(n, 0, Math.Min(from.Length, particles.Length));
        count = 0;
        for (int i = 0; i < n; i++)
        {
            if (from[i].RemainingLifetime > 0)
            {
                particles[count++] = from[i];
            }
        }
    }

    /// <summary>One step of emission and motion.</summary>
    public void Step(float delta)
    {
        if (paused || delta <= 0)
        {
            return;
        }

        if (playing)
        {
            Emitting(delta);
        }

        Move(delta);
        RaiseStoppedIfDone();
    }

    public override Rect GetWorldBounds() => bounds;

    public override void Render(IRenderBackend backend, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(camera);
        float ppu = camera.PixelsPerUnit;
        var tex = Texture;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            float age = p.Age01;
            float size = p.StartSize * (1f + ((EndSizeFactor - 1f) * age)) * ppu;
            var color = Color.Lerp(p.StartColor, EndColor, age) * Color;
            var at = camera.WorldToTargetPixel(p.Position);
            if (tex is { IsAlive: true })
            {
                backend.DrawQuad(tex, new Rect(0, 0, tex.Width, tex.Height), new Rect(at.X, at.Y, size, size), new Vector2(size / 2, size / 2), p.Rotation, color);
            }
            else
            {
                backend.DrawEllipse(at, new Vector2(size / 2, size / 2), color, true, 0);
            }
        }
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake)
        {
            Play(false);
        }
    }

    protected internal override void Update()
    {
        if (!SteppedByCode)
        {
            Step(UseUnscaledTime ? Engine.Timing.Time.UnscaledDeltaTime : Engine.Timing.Time.DeltaTime);
        }
    }

    private void Emitting(float delta)
    {
        float end = time + delta;
        while (true)
        {
            float passEnd = MathF.Min(end, Duration);
            var bursts = Bursts;
            while (nextBurst < bursts.Count && bursts[nextBurst].Time <= passEnd)
            {
                Emit(bursts[nextBurst].Count);
                nextBurst++;
            }

            emitCarry += (passEnd - time) * EmissionRate;
            int n = (int)emitCarry;
            emitCarry -= n;
            Emit(n);
            time = passEnd;
            if (end < Duration)
            {
                return;
            }

            if (!Looping)
            {
                playing = false;
                return;
            }

            end -= Duration;
            time = 0;
            nextBurst = 0;
            if (end <= 0)
            {
                return;
            }
        }
    }

    private void Move(float delta)
    {
        var gravity = new Vector3(Physics2D.Physics2D.Gravity * GravityModifier, 0);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        int i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.RemainingLifetime -= delta;
            if (p.RemainingLifetime <= 0)
            {
                particles[i] = particles[--count];
                continue;
            }

            p.Velocity += gravity * delta;
            p.Position += p.Velocity * delta;
            float r = p.StartSize;
            minX = MathF.Min(minX, p.Position.X - r);
            minY = MathF.Min(minY, p.Position.Y - r);
            maxX = MathF.Max(maxX, p.Position.X + r);
            maxY = MathF.Max(maxY, p.Position.Y + r);
            i++;
        }

        bounds = count == 0 ? default : Rect.MinMax(minX, minY, maxX, maxY);
    }

    private Particle NewParticle()
    {
        float half = ConeAngle * (MathF.PI / 180f);
        float angle = (Transform.EulerZ * (MathF.PI / 180f)) + (((float)random.NextDouble() * 2f) - 1f) * half;
        var dir = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0);
        float speed = StartSpeed * (1f - ((float)random.NextDouble() * SpeedSpread));
        float life = StartLifetime * (1f - ((float)random.NextDouble() * LifetimeSpread));
        var origin = Transform.Position;
        if (ShapeRadius > 0)
        {
            float a = (float)random.NextDouble() * MathF.Tau;
            float d = ShapeRadius * MathF.Sqrt((float)random.NextDouble());
            origin += new Vector3(MathF.Cos(a) * d, MathF.Sin(a) * d, 0);
        }

        return new Particle
        {
            Position = origin,
            Velocity = dir * speed,
            StartLifetime = life,
            RemainingLifetime = life,
            StartSize = StartSize,
            StartColor = StartColor,
            Rotation = (float)random.NextDouble() * 360f,
        };
    }

    private void EnsureBuffer()
    {
        int max = Math.Max(0, MaxParticles);
        if (particles.Length != max)
        {
            Array.Resize(ref particles, max);
            count = Math.Min(count, max);
        }
    }

    private void RaiseStoppedIfDone()
    {
        if (!stoppedRaised && !playing && count == 0)
        {
            stoppedRaised = true;
            Stopped?.Invoke(this);
        }
    }

    private void ForChildren(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            return;
        }

        ForEachChild(Transform, action);
    }

    private static void ForEachChild(Engine.Scene.Transform t, Action<ParticleSystem> action)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.SceneObject.GetComponent<ParticleSystem>() is { } p)
            {
                action(p);
            }

            ForEachChild(child, action);
        }
    }
}
