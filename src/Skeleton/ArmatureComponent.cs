using Engine.Scene;

namespace Skeleton;

/// <summary>
/// The armature player: a skeleton driven by an <see cref="ArmatureAnimation"/>, with a horizontal flip, slots whose
/// displays can be scene objects or images, and named events ("start", "loopComplete", "complete", "frameEvent").
/// </summary>
public sealed class ArmatureComponent : SkeletonComponentBase
{
    private readonly Dictionary<string, Action<ArmatureEventArgs>?> _listeners = new(StringComparer.Ordinal);
    private readonly ArmatureEventArgs _args = new();
    private ArmatureSlot[] _slots = [];
    private bool _flipX;

    public ArmatureComponent()
    {
        Animation = new ArmatureAnimation(this);
        _args.Armature = this;
    }

    public string InitialAnimation { get; set; } = string.Empty;

    public ArmatureAnimation Animation { get; }

    public string ArmatureName => Data?.Name ?? string.Empty;

    public bool FlipX
    {
        get => _flipX;
        set
        {
            _flipX = value;
            if (Pose is not null)
            {
                Pose.ScaleX = value ? -1f : 1f;
                WritePose();
            }
        }
    }

    public void AddEventListener(string type, Action<ArmatureEventArgs> listener)
    {
        _listeners.TryGetValue(type, out var current);
        _listeners[type] = current + listener;
    }

    public void RemoveEventListener(string type, Action<ArmatureEventArgs> listener)
    {
        if (_listeners.TryGetValue(type, out var current))
        {
            _listeners[type] = current - listener;
        }
    }

    public ArmatureSlot? GetSlot(string? name)
    {
        var d = Data?.FindSlot(name);
        if (d is null)
        {
            Pose?.Warn("slot", name);
            return null;
        }

        return _slots[d.Index];
    }

    public Bone? GetBone(string? name) => Pose?.FindBone(name);

    /// <summary>The attachment of that name in the armature's data, looked for in the slot first, then in every slot.</summary>
    public Attachment? FindDisplay(string slotName, string displayName)
    {
        var pose = Pose;
        if (pose is null)
        {
            return null;
        }

        var slot = Data!.FindSlot(slotName);
        if (slot is not null && pose.GetAttachment(slot.Index, displayName) is { } own)
        {
            return own;
        }

        foreach (var s in Data.Slots)
        {
            if (pose.GetAttachment(s.Index, displayName) is { } a)
            {
                return a;
            }
        }

        return null;
    }

    /// <summary>Ends the armature: its animations stop and its object goes with every display.</summary>
    public void Dispose()
    {
        Animation.Stop();
        _listeners.Clear();
        Destroy(SceneObject);
    }

    internal void Raise(string type, ArmatureAnimationState state, SkeletonEvent? e)
    {
        if (!_listeners.TryGetValue(type, out var listener) || listener is null)
        {
            return;
        }

        _args.Type = type;
        _args.AnimationState = state;
        _args.Event = e;
        listener(_args);
    }

    protected override void OnInitialized()
    {
        var pose = Pose!;
        pose.ScaleX = _flipX ? -1f : 1f;
        _slots = new ArmatureSlot[pose.Slots.Length];
        for (int i = 0; i < _slots.Length; i++)
        {
            _slots[i] = new ArmatureSlot(pose.Slots[i], GetSlotObject(i)!);
        }

        if (!string.IsNullOrEmpty(InitialAnimation))
        {
            Animation.Play(InitialAnimation);
        }
    }

    protected override void Animate(float delta)
    {
        var pose = Pose!;
        Animation.Advance(delta, pose);

        // An animation's attachment keys pick images; a slot showing a scene object keeps it.
        for (int i = 0; i < _slots.Length; i++)
        {
            if (_slots[i].Display is SceneObject)
            {
                pose.Slots[i].Attachment = null;
            }
        }
    }
}
