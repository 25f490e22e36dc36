/*
 * Turns a skeleton pose into a tree of scene objects and keeps the two in step. Waking, or setting
 * the path afterwards, loads the data and calls Initialize, which makes the pose, builds the
 * objects, lets the subclass prepare itself and writes the first pose. After that each Update goes
 * through Step: the subclass's Animate changes the pose, then WritePose copies it to the bone
 * transforms and slot views. The view arrays use the same indexes as the pose's bones and slots,
 * so pose and view have to be replaced together.
 */
using System.Numerics;
using Engine.Content;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scene;

namespace Skeleton;

/// <summary>
/// Shows a <see cref="SkeletonPose"/> as scene objects: one per bone (nested like the bones) under a child named
/// "SkeletonView", and one per slot under its bone with a shape or sprite renderer. Later slots draw over earlier
/// ones at the same sorting order. Writing the pose touches only what changed.
/// </summary>
public abstract class SkeletonComponentBase : Behaviour
{
    public const string ViewName = "SkeletonView";

    /// <summary>
    /// Local z distance between neighbouring slots: slot 0 lies at 0 and slot 3 at -0.003, which
    /// separates slots that share a sorting order.
    /// </summary>
    private const float SlotDepthStep = 0.001f;

    private SceneObject? _view;
    private Transform[] _boneObjects = [];
    private SlotView[] _slotViews = [];
    private int _sortingOrder;
    private Material? _material;

    private string dataPath = string.Empty;
    private bool awake;

    /// <summary>Resource path of the skeleton data, read when the component wakes (a template sets it) or when set afterwards.</summary>
    public string DataPath
    {
        get => dataPath;
        set
        {
            dataPath = value ?? string.Empty;
            // Before waking the path is only stored, because Awake loads it. Once a pose exists a
            // new path is stored too, but changing the skeleton then takes a call to Initialize.
            if (awake && Pose is null)
            {
                LoadData();
            }
        }
    }

    /// <summary>Skin to wear at start; empty keeps the default.</summary>
    public string InitialSkin { get; set; } = string.Empty;

    /// <summary>Follow real frame time instead of the game's scaled time.</summary>
    public bool UseUnscaledTime { get; set; }

    public SkeletonData? Data { get; private set; }

    public SkeletonPose? Pose { get; private set; }

    public bool IsValid => Pose is not null;

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            // Reaches the views that exist now; views built later get the stored value from
            // BuildView.
            foreach (var v in _slotViews)
            {
                v.SetSortingOrder(value);
            }
        }
    }

    /// <summary>
    /// The material of this skeleton's renderer, its own until another is set. With a main texture, every sprite
    /// attachment draws that picture at the attachment's size instead of its own.
    /// </summary>
    public Material Material
    {
        // Created on first read, so the name comes from the data if it is loaded by then, else
        // from the scene object.
        get => _material ??= new Material((Data?.Name ?? SceneObject.Name) + " (Instance)", "Sprites/Default");
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            // Setting the same material again redraws nothing, so after changing its main texture
            // call RefreshSprites.
            if (ReferenceEquals(_material, value))
            {
                return;
            }

            _material = value;
            RefreshSprites();
        }
    }

    /// <summary>Draws the sprite attachments again, after the material's main texture changed.</summary>
    public void RefreshSprites()
    {
        foreach (var v in _slotViews)
        {
            v.Reapply();
        }
    }

    /// <summary>The scene object that shows a bone, or null.</summary>
    public Transform? GetBoneTransform(string name)
    {
        var bone = Data?.FindBone(name);
        return bone is null ? null : _boneObjects[bone.Index];
    }

    /// <summary>The scene object that shows a slot, or null.</summary>
    public SceneObject? GetSlotObject(int slotIndex) =>
        (uint)slotIndex < (uint)_slotViews.Length ? _slotViews[slotIndex].Object : null;

    /// <summary>Builds the view over <paramref name="data"/>; a second call rebuilds it.</summary>
    public void Initialize(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Must come before the new view is built: BuildView overwrites the only references to the
        // old objects, which would otherwise stay in the scene.
        DestroyView();
        Data = data;
        Pose = new SkeletonPose(data);
        if (!string.IsNullOrEmpty(InitialSkin))
        {
            Pose.SetSkin(InitialSkin);
        }

        BuildView();
        // Runs after BuildView because an armature asks for its slot objects here, and before
        // WritePose so that a flip or a first animation applied here shows at once.
        OnInitialized();
        WritePose();
    }

    protected override void Awake()
    {
        // A copied object brings the original's view along; this component builds its own.
        var stale = Transform.Find(ViewName);
        // A pose already present means Initialize ran before waking, so the view found is this
        // component's own and must stay.
        if (stale is not null && Pose is null)
        {
            // Removed at once, before LoadData can add a new child of the same name.
            DestroyImmediate(stale.SceneObject);
        }

        awake = true;
        LoadData();
    }

    private void LoadData()
    {
        // When nothing loads, Pose stays null, and Update, Step and WritePose return without doing
        // anything.
        if (Pose is null && !string.IsNullOrEmpty(dataPath) && SkeletonAssets.Load(dataPath) is { } data)
        {
            Initialize(data);
        }
    }

    protected override void Update()
    {
        if (Pose is null)
        {
            return;
        }

        Step(UseUnscaledTime ? Engine.Timing.Time.UnscaledDeltaTime : Engine.Timing.Time.DeltaTime);
    }

    /// <summary>Advances the animation by <paramref name="delta"/> seconds and shows the result.</summary>
    public void Step(float delta)
    {
        if (Pose is null)
        {
            return;
        }

        Animate(delta);
        WritePose();
    }

    /// <summary>
    /// Changes the pose for the elapsed seconds. Step calls it only when Pose is set and writes the
    /// result to the scene right after, so an override need not call WritePose.
    /// </summary>
    protected abstract void Animate(float delta);

    /// <summary>
    /// Hook for subclasses; Data, Pose and the view objects all exist when Initialize calls it.
    /// </summary>
    protected virtual void OnInitialized()
    {
    }

    /// <summary>Copies the pose onto the bone and slot objects.</summary>
    public void WritePose()
    {
        var pose = Pose;
        if (pose is null)
        {
            return;
        }

        var bones = pose.Bones;
        for (int i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            var t = _boneObjects[i];
            float sx = b.ScaleX, sy = b.ScaleY;
            // The pose's own scale goes on root bones alone, since children inherit it through
            // nesting; on each bone it would multiply at every level. With a pose ScaleX of -1, a
            // root of scale 1 gets -1 and its children keep 1, yet the whole figure mirrors.
            if (b.Parent is null)
            {
                sx *= pose.ScaleX;
                sy *= pose.ScaleY;
            }

            var p = new Vector3(b.X, b.Y, 0);
            if (t.LocalPosition != p)
            {
                t.LocalPosition = p;
            }

            var s = new Vector3(sx, sy, 1);
            if (t.LocalScale != s)
            {
                t.LocalScale = s;
            }

            SetRotation(t, b.Rotation);
        }

        var slots = pose.Slots;
        for (int i = 0; i < slots.Length; i++)
        {
            _slotViews[i].Show(slots[i], pose.Color);
        }
    }

    protected override void OnDestroy() => DestroyView();

    internal static void SetRotation(Transform t, float degrees)
    {
        // The remainder keeps the sign of the angle, so negative results are lifted by a full
        // turn: -450 gives -90, then 270, while 725 gives 5.
        float r = degrees % 360f;
        if (r < 0)
        {
            r += 360f;
        }

        // Differences of up to 0.001 degrees count as unchanged, so the transform is not written
        // for them.
        if (MathF.Abs(t.LocalEulerZ - r) > 1e-3f)
        {
            t.LocalEulerZ = r;
        }
    }

    private void BuildView()
    {
        var data = Data!;
        _view = new SceneObject(ViewName);
        _view.Transform.SetParent(Transform, false);
        _view.Layer = SceneObject.Layer;
        _boneObjects = new Transform[data.Bones.Count];
        for (int i = 0; i < _boneObjects.Length; i++)
        {
            var bd = data.Bones[i];
            var o = new SceneObject(bd.Name) { Layer = SceneObject.Layer };
            // The parent's transform is read from the array being filled, so the data must list a
            // parent before its children, and each bone's Index must equal its place in the list.
            o.Transform.SetParent(bd.Parent is null ? _view.Transform : _boneObjects[bd.Parent.Index], false);
            _boneObjects[i] = o.Transform;
        }

        _slotViews = new SlotView[data.Slots.Count];
        for (int i = 0; i < _slotViews.Length; i++)
        {
            var sd = data.Slots[i];
            var o = new SceneObject(sd.Name) { Layer = SceneObject.Layer };
            o.Transform.SetParent(_boneObjects[sd.Bone.Index], false);
            _slotViews[i] = new SlotView(this, o, -i * SlotDepthStep, _sortingOrder);
        }
    }

    private void DestroyView()
    {
        // The view may already be gone, for instance when it was destroyed separately from this
        // component.
        if (_view is not null && _view.IsAlive)
        {
            DestroyImmediate(_view);
        }

        _view = null;
        _boneObjects = [];
        _slotViews = [];
    }

    /// <summary>The objects of one slot, and what they show now, so unchanged frames cost nothing.</summary>
    private sealed class SlotView
    {
        private readonly SkeletonComponentBase _owner;
        private readonly float _depth;
        private readonly ShapeRenderer _shape;
        /// <summary>
        /// Added the first time a picture is found for this slot, then kept and switched on or off.
        /// </summary>
        private SpriteRenderer? _sprite;
        /// <summary>
        /// Compared by reference, so moving or resizing the attachment already shown has no effect
        /// until Place runs again.
        /// </summary>
        private Attachment? _shown;
        private Color _color;

        internal SlotView(SkeletonComponentBase owner, SceneObject obj, float depth, int sortingOrder)
        {
            _owner = owner;
            Object = obj;
            _depth = depth;
            _shape = obj.AddComponent<ShapeRenderer>();
            _shape.SortingOrder = sortingOrder;
            _shape.Enabled = false;
            obj.Transform.LocalPosition = new Vector3(0, 0, depth);
        }

        internal SceneObject Object { get; }

        internal void SetSortingOrder(int order)
        {
            _shape.SortingOrder = order;
            if (_sprite is not null)
            {
                _sprite.SortingOrder = order;
            }
        }

        internal void Reapply()
        {
            if (_shown is { Kind: AttachmentKind.Sprite } a)
            {
                // Calls Place directly, because Show skips an attachment that is already shown.
                Place(a);
                if (_sprite is not null)
                {
                    // Place may just have added the sprite renderer, which has not received the
                    // current colour yet.
                    _sprite.Color = _color;
                }
            }
        }

        internal void Show(Slot slot, Color tint)
        {
            var a = slot.Attachment;
            var color = a is null ? Color.Clear : a.Color * slot.Color * tint;
            if (ReferenceEquals(a, _shown) && color == _color)
            {
                return;
            }

            _color = color;
            if (!ReferenceEquals(a, _shown))
            {
                _shown = a;
                // Comes before the colouring below, since it may create the sprite renderer that
                // takes the colour.
                Place(a);
            }

            if (a is null)
            {
                return;
            }

            if (a.Kind == AttachmentKind.Sprite)
            {
                if (_sprite is not null)
                {
                    _sprite.Color = color;
                }

                // The box drawn for a missing picture is unfilled, so the main colour goes to the
                // outline, the reverse of the other kinds.
                _shape.Color = a.OutlineColor * slot.Color * tint;
                _shape.OutlineColor = color;
            }
            else
            {
                _shape.Color = color;
                _shape.OutlineColor = a.OutlineColor * slot.Color * tint;
            }
        }

        private void Place(Attachment? a)
        {
            if (a is null)
            {
                _shape.Enabled = false;
                if (_sprite is not null)
                {
                    _sprite.Enabled = false;
                }

                return;
            }

            var t = Object.Transform;
            t.LocalPosition = new Vector3(a.X, a.Y, _depth);
            SetRotation(t, a.Rotation);
            if (a.Kind == AttachmentKind.Sprite)
            {
                // Reads the field and not the property, which would create a material. The
                // material's picture wins over the attachment's path; with neither, the box below
                // is drawn.
                var sprite = _owner._material?.MainSprite ?? (string.IsNullOrEmpty(a.SpritePath) ? null : Resources.Load<Sprite>(a.SpritePath));
                if (sprite is not null)
                {
                    var size = sprite.Size;
                    // Stretches the picture to the attachment's size: a 2 by 4 picture on a 1 by 1
                    // attachment is scaled by 0.5 and 0.25. A picture without size keeps scale 1,
                    // which avoids dividing by zero.
                    t.LocalScale = size.X > 0f && size.Y > 0f ? new Vector3(a.Width / size.X, a.Height / size.Y, 1f) : Vector3.One;
                    _sprite ??= Object.AddComponent<SpriteRenderer>();
                    // SetSortingOrder passes over a sprite renderer that does not exist yet, so a
                    // new one copies the order from the shape.
                    _sprite.SortingOrder = _shape.SortingOrder;
                    _sprite.Sprite = sprite;
                    _sprite.Enabled = true;
                    _shape.Enabled = false;
                    return;
                }

                // A missing picture shows as an outlined box of its size.
                t.LocalScale = Vector3.One;
                _shape.Shape = ShapeKind.Rectangle;
                _shape.Size = new Vector2(a.Width, a.Height);
                _shape.Filled = false;
                // The minimum keeps the box visible when the attachment has no outline, as its
                // width defaults to 0.
                _shape.OutlineWidth = MathF.Max(0.02f, a.OutlineWidth);
                _shape.Enabled = true;
                return;
            }

            if (_sprite is not null)
            {
                _sprite.Enabled = false;
            }

            // Shapes carry their size themselves, so a scale left by an earlier sprite would
            // distort them.
            if (t.LocalScale != Vector3.One)
            {
                t.LocalScale = Vector3.One;
            }

            // Set again each time, because the box for a missing picture turns filling off.
            _shape.Filled = true;
            _shape.OutlineWidth = a.OutlineWidth;
            _shape.CornerRadius = a.CornerRadius;
            switch (a.Kind)
            {
                case AttachmentKind.Line:
                    _shape.Shape = ShapeKind.Line;
                    // Centred on the slot's origin: width 4 and height 0.5 give a line from -2 to
                    // 2 that is 0.5 thick.
                    _shape.LineStart = new Vector2(-a.Width / 2, 0);
                    _shape.LineEnd = new Vector2(a.Width / 2, 0);
                    _shape.LineWidth = a.Height;
                    break;
                case AttachmentKind.Ellipse:
                    _shape.Shape = ShapeKind.Ellipse;
                    _shape.Size = new Vector2(a.Width, a.Height);
                    break;
                case AttachmentKind.RoundedRectangle:
                    _shape.Shape = ShapeKind.RoundedRectangle;
                    _shape.Size = new Vector2(a.Width, a.Height);
                    break;
                // Plain rectangles land here; sprites have returned above.
                default:
                    _shape.Shape = ShapeKind.Rectangle;
                    _shape.Size = new Vector2(a.Width, a.Height);
                    break;
            }

            _shape.Enabled = true;
        }
    }
}
