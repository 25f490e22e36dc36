/*
 * Stores local placement and the tree links, and works out world placement only when it is read. A
 * setter writes a local value and MarkDirty flags this node and those below; a later read goes
 * through CleanWorld, which cleans the ancestors first. World setters convert to local values
 * through the parent and take the same path. The caching rests on one rule: below a dirty node,
 * every node is dirty. Reparenting edits the lists, then has the SceneObject refresh its active
 * state.
 */
using System.Numerics;
using Engine.Diagnostics;

namespace Engine.Scene;

/// <summary>
/// Position, rotation and scale of a <see cref="SceneObject"/> relative to its parent, and its place in the tree.
/// World values are derived from the parent chain and cached until something above changes.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// In sibling order, which is also the order of searches and hooks. Capacity 0 spares leaf
    /// nodes an array.
    /// </summary>
    private readonly List<Transform> _children = new(0);
    /// <summary>
    /// Null for a root, which is listed in World.Current.Roots rather than in a parent's children;
    /// link and list must change together.
    /// </summary>
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;
    /// <summary>
    /// Covers the world matrix, rotation and scale, which are refreshed together.
    /// </summary>
    private bool _worldDirty = true;
    /// <summary>
    /// Separate from _worldDirty because CleanWorld leaves the inverse alone; it is computed only
    /// when WorldToLocalMatrix is read.
    /// </summary>
    private bool _inverseDirty = true;

    internal Transform(SceneObject owner)
    {
        Attach(owner);
    }

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    public int ChildCount => _children.Count;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        // The parent's inverse turns the world point into a local one: under an unrotated parent
        // at x 5 with scale 2, world x 7 is stored as (7 - 5) / 2 = 1.
        set => LocalPosition = _parent is null ? value : Vector3.Transform(value, _parent.WorldToLocalMatrix);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Kept at unit length so that rounding errors do not build up over repeated turns.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Quaternion Rotation
    {
        get
        {
            CleanWorld();
            return _worldRotation;
        }
        // Concatenate applies its first argument first, so the parent's turn is undone after the
        // wanted one: under a parent at 30 degrees about z, a world turn of 90 is stored as 60.
        set => LocalRotation = _parent is null
            ? value
            : Quaternion.Concatenate(value, Quaternion.Inverse(_parent.Rotation));
    }

    /// <summary>Rotation about z in degrees, in [0, 360).</summary>
    public float LocalEulerZ
    {
        get => ZDegrees(_localRotation);
        set => LocalRotation = FromZDegrees(value);
    }

    public float EulerZ
    {
        get => ZDegrees(Rotation);
        set => Rotation = FromZDegrees(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Scale in world space, the product of the scales up the chain (exact without skew).</summary>
    public Vector3 LossyScale
    {
        get
        {
            CleanWorld();
            return _lossyScale;
        }
    }

    /// <summary>
    /// Has unit length, because only the rotation is applied and not the scale.
    /// </summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            CleanWorld();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            if (_inverseDirty || _worldDirty)
            {
                var m = LocalToWorldMatrix;
                // A zero scale in the chain leaves the matrix without an inverse; the identity
                // then stands in, so world points pass through as they are.
                if (!Matrix4x4.Invert(m, out _worldToLocal))
                {
                    _worldToLocal = Matrix4x4.Identity;
                }

                _inverseDirty = false;
            }

            return _worldToLocal;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>
    /// Only turns the vector: scale and translation, which TransformPoint applies, are left out, so
    /// the length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>
    /// The delta is in world space: under an unrotated parent with scale 2, moving by 4 on x adds 2
    /// to LocalPosition.X.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Adds <paramref name="degrees"/> about z to the local rotation.</summary>
    public void RotateZ(float degrees) => LocalRotation = Quaternion.Concatenate(_localRotation, FromZDegrees(degrees));

    public Transform GetChild(int index)
    {
        // As a uint, -1 becomes 4294967295, so one comparison rejects negative and too large
        // indexes.
        if ((uint)index >= (uint)_children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "child index out of range on '" + Name + "'");
        }

        return _children[index];
    }

    /// <summary>True when <paramref name="ancestor"/> is this transform or above it.</summary>
    public bool IsChildOf(Transform? ancestor)
    {
        // Starting at this transform makes it count as its own child, which SetParent needs to
        // refuse a move under itself. A null ancestor gives false.
        for (var t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Moves under <paramref name="parent"/> (null: a root). With <paramref name="worldPositionStays"/> the world
    /// position, rotation and scale are kept; otherwise the local values are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, _parent) || Destroyed)
        {
            return;
        }

        if (parent is not null && (parent.Destroyed || parent.IsChildOf(this)))
        {
            EngineLog.Error(parent.Destroyed
                ? "SetParent: the new parent of '" + Name + "' has been destroyed"
                : "SetParent: '" + parent.Name + "' is '" + Name + "' or below it; the hierarchy would loop");
            return;
        }

        // Read before the links change; afterwards they would be derived from the new parent.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        // Detach picks the list to leave by the old _parent, so it must run before the assignment.
        // The node then joins its new list as the last sibling.
        Detach();
        _parent = parent;
        if (parent is null)
        {
            World.Current.Roots.Add(this);
        }
        else
        {
            parent._children.Add(this);
        }

        if (worldPositionStays)
        {
            if (parent is not null)
            {
                var ps = parent.LossyScale;
                // World scale 6 under a parent scale of 2 gives local scale 3. The field is
                // written directly, past the setter, so MarkDirty is called below.
                _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
            else
            {
                _localScale = worldScale;
            }

            MarkDirty();
            Rotation = worldRotation;
            Position = worldPosition;
        }
        else
        {
            MarkDirty();
        }

        // Comes last so that hooks run by a change of active state see the new parent and the
        // final placement.
        SceneObject.RefreshActive(parent is null || parent.SceneObject.ActiveInHierarchy);
    }

    public int GetSiblingIndex() => Siblings.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Siblings;
        var current = list.IndexOf(this);
        // A transform detached for destruction is in no list, so there is nothing to reorder.
        if (current < 0)
        {
            return;
        }

        list.RemoveAt(current);
        // The index counts after the removal: moving A to 2 in A, B, C, D leaves B, C, D and then
        // gives B, C, A, D. Clamping lets int.MaxValue mean last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a "/"-separated path of names, inactive ones included.</summary>
    public Transform? Find(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        // The path starts with a child's name, not with this transform's own.
        return Walk(this, path.AsSpan(), false);
    }

    internal Transform? FindActive(ReadOnlySpan<char> path) => Walk(this, path, true);

    /// <summary>Matches a path whose first name is this transform's own.</summary>
    internal Transform? FindActiveFromSelf(string path)
    {
        var span = path.AsSpan();
        var slash = span.IndexOf('/');
        var first = slash < 0 ? span : span[..slash];
        if (!first.SequenceEqual(Name))
        {
            return null;
        }

        return slash < 0 ? this : Walk(this, span[(slash + 1)..], true);
    }

    private static Transform? Walk(Transform from, ReadOnlySpan<char> path, bool activeOnly)
    {
        var current = from;
        while (true)
        {
            // For "Arm/Hand" the first round has slash 3 and looks for "Arm"; the second has
            // "Hand" with no slash left, so its match is the result.
            var slash = path.IndexOf('/');
            var part = slash < 0 ? path : path[..slash];
            Transform? next = null;
            var children = current._children;
            for (var i = 0; i < children.Count; i++)
            {
                var c = children[i];
                // The first match on each level is final: a second child of the same name is not
                // tried if the rest of the path fails. With activeOnly every step on the way must
                // be active.
                if (part.SequenceEqual(c.Name) && (!activeOnly || c.SceneObject.ActiveInHierarchy))
                {
                    next = c;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            if (slash < 0)
            {
                return next;
            }

            current = next;
            path = path[(slash + 1)..];
        }
    }

    internal void AttachInitial(Transform? parent)
    {
        // Needs no dirty mark or loop check, as a new transform starts dirty and has no children.
        _parent = parent;
        if (parent is null)
        {
            World.Current.Roots.Add(this);
        }
        else
        {
            parent._children.Add(this);
        }
    }

    internal void DetachForDestroy()
    {
        var world = World.Current;
        if (_parent is null && world.InDestroyPass)
        {
            // A burst of destroyed roots leaves the root list in one pass at the end of the frame's destroys.
            RemovedRoot = true;
            world.RootHoles++;
            return;
        }

        // Any other node leaves its list at once.
        Detach();
        _parent = null;
    }

    /// <summary>Destroyed as a root during the destroy pass; the world drops it from its roots when the pass ends.</summary>
    internal bool RemovedRoot { get; private set; }

    /// <summary>
    /// The Transform ends with its object instead, as DestroyTree reaches it through the component
    /// list.
    /// </summary>
    internal override void DestroyNow() =>
        EngineLog.Error("Destroying a Transform is not allowed; destroy its SceneObject instead: " + Name);

    private List<Transform> Siblings => _parent is null ? World.Current.Roots : _parent._children;

    private void Detach()
    {
        if (_parent is null)
        {
            World.Current.Roots.Remove(this);
        }
        else
        {
            _parent._children.Remove(this);
        }
    }

    private void MarkDirty()
    {
        // Already dirty means everything below is dirty too, so the walk stops here and many
        // writes between two reads cost only one walk.
        if (_worldDirty)
        {
            _inverseDirty = true;
            return;
        }

        _worldDirty = true;
        _inverseDirty = true;
        var children = _children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkDirty();
        }
    }

    // World values are taken together from the parent's cached ones, so a read costs O(1) once the chain is clean.
    private void CleanWorld()
    {
        if (!_worldDirty)
        {
            return;
        }

        // Vectors are multiplied from the left, so the factors apply in reading order: scale, then
        // rotation, then translation. For the same reason the parent's matrix comes second below.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            // Must come first, since the next lines read the parent's cached fields directly.
            _parent.CleanWorld();
            _localToWorld = local * _parent._localToWorld;
            _worldRotation = Quaternion.Concatenate(_localRotation, _parent._worldRotation);
            _lossyScale = _parent._lossyScale * _localScale;
        }

        _worldDirty = false;
    }

    /// <summary>
    /// Division by a zero parent scale would give infinity or NaN, so the world scale is taken over
    /// unchanged.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? a : a / b;

    private static float ZDegrees(Quaternion q)
    {
        // For a turn about z, Z and W hold the sine and cosine of half the angle, hence the
        // doubling. Z -0.7071 and W 0.7071 give -90, which becomes 270 below.
        var deg = 2.0 * Math.Atan2(q.Z, q.W) * (180.0 / Math.PI);
        deg %= 360.0;
        if (deg < 0)
        {
            deg += 360.0;
        }

        var result = (float)deg;
        // A tiny negative angle plus 360 can round up to 360 as a float, which would break the
        // range [0, 360).
        return result >= 360f ? 0f : result;
    }

    /// <summary>
    /// An angle outside one turn is accepted, but reads back in range: -90 comes back as 270.
    /// </summary>
    private static Quaternion FromZDegrees(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
}
