/*
 * Holds what SkeletonPose and the animation player look up by name or by index. SkeletonJson fills
 * it through the Add methods, bones before slots, and each bone or slot receives its list position
 * as its index. SkeletonPose builds its own arrays in the same order, so an index found here also
 * addresses the live bone or slot. Dictionaries beside the lists serve the Find methods, which
 * answer null for a null or unknown name.
 */
namespace Skeleton;

/// <summary>One skeleton's shared data: bones (parents first), slots in draw order, skins, events and animations.</summary>
public sealed class SkeletonData
{
    public const string Extension = ".skel.json";
    public const string DefaultSkinName = "default";

    private readonly Dictionary<string, BoneData> _bonesByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SlotData> _slotsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Skin> _skins = new(StringComparer.Ordinal);
    private readonly Dictionary<string, EventData> _events = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SkeletonClip> _clips = new(StringComparer.Ordinal);

    public SkeletonData(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public List<BoneData> Bones { get; } = new();

    public List<SlotData> Slots { get; } = new();

    public IEnumerable<Skin> Skins => _skins.Values;

    public IEnumerable<SkeletonClip> Animations => _clips.Values;

    public IEnumerable<EventData> Events => _events.Values;

    public Skin? DefaultSkin => FindSkin(DefaultSkinName);

    /// <summary>
    /// The index is the count before adding, so the first bone gets 0 and Bones[bone.Index] is the
    /// bone itself; reordering or removing list items would break that. The parent must be added
    /// earlier, because SkeletonPose reads the parent's live bone while filling its array. A
    /// repeated name keeps both bones in the list, but FindBone then gives the later one.
    /// </summary>
    public BoneData AddBone(string name, BoneData? parent)
    {
        var bone = new BoneData(Bones.Count, name, parent);
        Bones.Add(bone);
        _bonesByName[name] = bone;
        return bone;
    }

    public SlotData AddSlot(string name, BoneData bone)
    {
        var slot = new SlotData(Slots.Count, name, bone);
        Slots.Add(slot);
        _slotsByName[name] = slot;
        return slot;
    }

    /// <summary>
    /// A skin of the same name is replaced, unlike bones and slots, whose lists keep both.
    /// </summary>
    public void AddSkin(Skin skin) => _skins[skin.Name] = skin;

    public void AddEvent(EventData data) => _events[data.Name] = data;

    public void AddAnimation(SkeletonClip clip) => _clips[clip.Name] = clip;

    public BoneData? FindBone(string? name) => name is not null && _bonesByName.TryGetValue(name, out var b) ? b : null;

    public SlotData? FindSlot(string? name) => name is not null && _slotsByName.TryGetValue(name, out var s) ? s : null;

    public Skin? FindSkin(string? name) => name is not null && _skins.TryGetValue(name, out var s) ? s : null;

    public EventData? FindEvent(string? name) => name is not null && _events.TryGetValue(name, out var e) ? e : null;

    public SkeletonClip? FindAnimation(string? name) => name is not null && _clips.TryGetValue(name, out var c) ? c : null;
}
