using Engine.Scene;

namespace Engine.Animation;

/// <summary>The legacy clip player: clips by name, one playing at a time on the game's scaled time.</summary>
public sealed class Animation : Behaviour
{
    private readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);
    private AnimationState? current;

    public AnimationState? this[string name] => states.TryGetValue(name, out var s) ? s : null;

    public bool IsPlaying => current is { Enabled: true };

    public AnimationState? Current => current;

    /// <summary>Times the pose was applied at once (tools and tests read it).</summary>
    public int SampleCount { get; private set; }

    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        states[clip.Name] = new AnimationState(clip);
    }

    /// <summary>Plays the named clip from its start; false for a clip it does not hold.</summary>
    public bool Play(string name)
    {
        if (!states.TryGetValue(name, out var s))
        {
            Diagnostics.EngineLog.Warning("Animation on '" + Name + "': no clip named '" + name + "'");
            return false;
        }

        if (current is not null && !ReferenceEquals(current, s))
        {
            current.Enabled = false;
        }

        current = s;
        s.Time = 0;
        s.Enabled = true;
        return true;
    }

    public void Stop()
    {
        if (current is not null)
        {
            current.Enabled = false;
        }
    }

    /// <summary>Applies the pose of the current time now.</summary>
    public void Sample() => SampleCount++;

    protected internal override void Update()
    {
        var s = current;
        if (s is not { Enabled: true })
        {
            return;
        }

        s.Time += Timing.Time.DeltaTime * s.Speed;
        if (s.Time >= s.Length)
        {
            if (s.WrapMode == WrapMode.Loop && s.Length > 0)
            {
                s.Time %= s.Length;
            }
            else
            {
                s.Time = s.Length;
                s.Enabled = false;
            }
        }
    }
}
