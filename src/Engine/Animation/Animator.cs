using Engine.Content;
using Engine.Scene;

namespace Engine.Animation;

/// <summary>
/// The state-machine animator: states by name hash on layers (each state plays the clip of its name), the clip
/// list of its controller, override controllers, clip events raised as they pass, normalised time, an update by
/// any delta (0 applies a requested state at once) and an unscaled mode.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly List<AnimationClip> clips = new();
    private LayerState[] layers = [new LayerState()];

    public AnimatorController? Controller { get; set; }

    public AnimatorOverrideController? OverrideController { get; private set; }

    public AnimatorUpdateMode UpdateMode { get; set; }

    public float Speed { get; set; } = 1f;

    public int LayerCount
    {
        get => layers.Length;
        set
        {
            int n = Math.Max(1, value);
            var old = layers;
            layers = new LayerState[n];
            for (int i = 0; i < n; i++)
            {
                layers[i] = i < old.Length ? old[i] : new LayerState();
            }
        }
    }

    /// <summary>The controller's clip list (overridden clips when an override controller is set).</summary>
    public IReadOnlyList<AnimationClip> AnimationClips => OverrideController?.AnimationClips ?? clips;

    /// <summary>Called with each clip event the playing clips pass: the event and the clip.</summary>
    public event Action<AnimationEvent, AnimationClip>? EventRaised;

    /// <summary>A stable hash of a state name (FNV-1a, 32 bits).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name ?? string.Empty)
            {
                h = (h ^ c) * 16777619;
            }

            return (int)h;
        }
    }

    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips.Add(clip);
    }

    public void SetOverrideController(AnimatorOverrideController? controller) => OverrideController = controller;

    /// <summary>Whether layer <paramref name="layer"/> has a state of that hash: a controller state or a clip named so.</summary>
    public bool HasState(int layer, int stateHash) =>
        (uint)layer < (uint)layers.Length && FindClip(stateHash, out _);

    /// <summary>Plays the state; applied by the next update (or an update by 0). -1 as time keeps the default 0.</summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        int l = layer < 0 ? 0 : layer;
        if ((uint)l >= (uint)layers.Length)
        {
            return;
        }

        layers[l].Pending = (stateHash, float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime);
    }

    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if ((uint)layer >= (uint)layers.Length || layers[layer].Clip is not { } clip)
        {
            return default;
        }

        var s = layers[layer];
        return new AnimatorStateInfo(s.Hash, clip.Length, clip.Length <= 0 ? 1f : s.Time / clip.Length);
    }

    /// <summary>The clips playing on a layer (one, or none).</summary>
    public IReadOnlyList<AnimationClip> GetCurrentAnimatorClipInfo(int layer) =>
        (uint)layer < (uint)layers.Length && layers[layer].Clip is { } c ? [c] : [];

    /// <summary>Advances every layer by <paramref name="deltaTime"/>, raising the events passed.</summary>
    public void Step(float deltaTime)
    {
        foreach (var layer in layers)
        {
            if (layer.Pending is { } p)
            {
                layer.Pending = null;
                if (FindClip(p.Hash, out var clip))
                {
                    layer.Hash = p.Hash;
                    layer.Clip = clip;
                    layer.Time = p.NormalizedTime * clip.Length;
                    layer.EventCursor = layer.Time - 1e-6f;
                }
            }

            if (layer.Clip is { } c && deltaTime > 0)
            {
                Advance(layer, c, deltaTime * Speed);
            }
        }
    }

    protected internal override void Update() =>
        Step(UpdateMode == AnimatorUpdateMode.UnscaledTime ? Timing.Time.UnscaledDeltaTime : Timing.Time.DeltaTime);

    private void Advance(LayerState layer, AnimationClip clip, float d)
    {
        float end = layer.Time + d;
        bool loop = clip.WrapMode == WrapMode.Loop && clip.Length > 0;
        while (true)
        {
            float until = loop ? Math.Min(end, clip.Length) : Math.Min(end, clip.Length);
            foreach (var e in clip.Events)
            {
                if (e.Time > layer.EventCursor && e.Time <= until)
                {
                    EventRaised?.Invoke(e, clip);
                }
            }

            layer.EventCursor = until;
            if (!loop || end < clip.Length)
            {
                layer.Time = until;
                return;
            }

            end -= clip.Length;
            layer.Time = 0;
            layer.EventCursor = -1e-6f;
        }
    }

    private bool FindClip(int hash, out AnimationClip clip)
    {
        foreach (var c in AnimationClips)
        {
            if (StringToHash(c.Name) == hash)
            {
                clip = c;
                return true;
            }
        }

        clip = null!;
        return false;
    }

    private sealed class LayerState
    {
        public (int Hash, float NormalizedTime)? Pending { get; set; }

        public int Hash { get; set; }

        public AnimationClip? Clip { get; set; }

        public float Time { get; set; }

        public float EventCursor { get; set; }
    }
}
