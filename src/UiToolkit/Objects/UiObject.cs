using System.Numerics;
using Engine.Host;
using Engine.Mathematics;
using UiToolkit.Controllers;
using UiToolkit.Drawing;
using UiToolkit.Events;
using UiToolkit.Packages;
using UiToolkit.Stage;

namespace UiToolkit.Objects;

/// <summary>
/// Base of every UI object: placement (position of the top-left corner, or of the pivot when the pivot is used as
/// anchor), size, scale and rotation around the pivot, visibility, alpha, touch flags and events.
/// Coordinates grow to the right and downwards; rotation is in degrees, clockwise on screen.
/// </summary>
public class UiObject
{
    private static uint nextId;

    private float x;
    private float y;
    private Matrix3x2 hitMatrix;
    private Matrix3x2 hitInverse;
    private bool hitMatrixValid;
    private bool hitInvertible;
    private float width;
    private float height;
    private float scaleX = 1f;
    private float scaleY = 1f;
    private float rotation;
    private float pivotX;
    private float pivotY;
    private bool pivotAsAnchor;
    private bool visible = true;
    private float alpha = 1f;
    private bool grayed;
    private int sortingOrder;
    private UiEventListener? onClick;
    private UiEventListener? onTouchBegin;
    private UiEventListener? onTouchMove;
    private UiEventListener? onTouchEnd;
    private UiEventListener? onRollOver;
    private UiEventListener? onRollOut;
    private UiEventListener? onDragStart;
    private UiEventListener? onDragMove;
    private UiEventListener? onDragEnd;
    private UiEventListener? onDrop;
    private UiEventListener? onSizeChanged;
    private UiEventListener? onPositionChanged;
    private List<(UiObject Owner, RelationType Type)>? dependents;

    public UiObject()
    {
        Id = "n" + (++nextId).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Unique id of this instance.</summary>
    public string Id { get; }

    /// <summary>The single instances of the host this object was made under; its stage is there.</summary>
    public HostContext Services { get; internal set; } = HostContext.Current;

    /// <summary>The stage of the host this object was made under; null before one is made there.</summary>
    public UiStage? Stage => UiStage.In(Services);

    public string Name { get; set; } = string.Empty;

    /// <summary>Name given to the object's stand-in scene object and display object (window managers rename it).</summary>
    public string DisplayObjectName { get; set; } = string.Empty;

    public UiComponent? Parent { get; internal set; }

    /// <summary>The package item this object was built from, when built from a package.</summary>
    public PackageItem? PackageItem { get; internal set; }

    /// <summary>"ui://" address of the package item, or null.</summary>
    public string? ResourceURL => PackageItem?.URL;

    /// <summary>Any value the game attaches.</summary>
    public object? Data { get; set; }

    /// <summary>Free-form value the package sets per child ("data" property).</summary>
    public string? CustomData { get; set; }

    public bool IsDisposed { get; private set; }

    public float X
    {
        get => x;
        set => SetXY(value, y);
    }

    public float Y
    {
        get => y;
        set => SetXY(x, value);
    }

    public Vector2 Position
    {
        get => new(x, y);
        set => SetXY(value.X, value.Y);
    }

    public float Width
    {
        get => width;
        set => SetSize(value, height);
    }

    public float Height
    {
        get => height;
        set => SetSize(width, value);
    }

    public Vector2 Size
    {
        get => new(width, height);
        set => SetSize(value.X, value.Y);
    }

    /// <summary>Size as the package defines it (before any change by code).</summary>
    public Vector2 SourceSize { get; internal set; }

    public float ScaleX
    {
        get => scaleX;
        set => SetScale(value, scaleY);
    }

    public float ScaleY
    {
        get => scaleY;
        set => SetScale(scaleX, value);
    }

    public Vector2 Scale
    {
        get => new(scaleX, scaleY);
        set => SetScale(value.X, value.Y);
    }

    /// <summary>Rotation in degrees, clockwise.</summary>
    public float Rotation
    {
        get => rotation;
        set => rotation = value;
    }

    public float PivotX => pivotX;

    public float PivotY => pivotY;

    public Vector2 Pivot
    {
        get => new(pivotX, pivotY);
        set => SetPivot(value.X, value.Y, pivotAsAnchor);
    }

    /// <summary>When true, <see cref="Position"/> is where the pivot sits in the parent.</summary>
    public bool PivotAsAnchor => pivotAsAnchor;

    public bool Visible
    {
        get => visible;
        set => visible = value;
    }

    /// <summary>Visibility decided by a controller page (display gear); combined with <see cref="Visible"/>.</summary>
    public bool GearVisible { get; internal set; } = true;

    /// <summary>The group child this object belongs to, if any: the group's visibility and alpha apply to it.</summary>
    public UiGroup? Group { get; set; }

    /// <summary>Display gear: visible only on these pages of this controller of the parent.</summary>
    public DisplayGear? DisplayGear { get; internal set; }

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes the object and everything inside it transparent to touches.</summary>
    public bool Touchable { get; set; } = true;

    /// <summary>Drawn desaturated.</summary>
    public bool Grayed
    {
        get => grayed;
        set
        {
            grayed = value;
            OnGrayedChanged();
        }
    }

    /// <summary>Enabled objects are not greyed and take touches.</summary>
    public bool Enabled
    {
        get => !grayed && Touchable;
        set
        {
            Grayed = !value;
            Touchable = value;
        }
    }

    /// <summary>Touches on the object start a drag that moves it.</summary>
    public bool Draggable { get; set; }

    /// <summary>A rectangle in local coordinates where touches pass through this object to what lies below.</summary>
    public Rect? HitHole { get; set; }

    /// <summary>Touches inside this object's global rectangle pass through this object.</summary>
    public UiObject? PassThroughTarget { get; set; }

    /// <summary>Order among siblings: higher draws later (above); equal orders keep their insertion order.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value)
            {
                return;
            }

            sortingOrder = value;
            Parent?.ChildSortingOrderChanged(this);
        }
    }

    /// <summary>True when it and all its parents are visible (and on the current page of their gears).</summary>
    public bool OnStage
    {
        get
        {
            for (UiObject? o = this; o != null; o = o.Parent)
            {
                if (!o.IsDrawnSelf)
                {
                    return false;
                }

                if (o is UiRoot)
                {
                    return true;
                }
            }

            return false;
        }
    }

    internal bool IsDrawnSelf => visible && GearVisible && (Group == null || Group.IsDrawnSelf);

    internal float EffectiveAlpha => Group == null ? alpha : alpha * Group.EffectiveAlpha;

    public UiEventListener OnClick => onClick ??= new UiEventListener(this, "onClick");

    public UiEventListener OnTouchBegin => onTouchBegin ??= new UiEventListener(this, "onTouchBegin");

    public UiEventListener OnTouchMove => onTouchMove ??= new UiEventListener(this, "onTouchMove");

    public UiEventListener OnTouchEnd => onTouchEnd ??= new UiEventListener(this, "onTouchEnd");

    public UiEventListener OnRollOver => onRollOver ??= new UiEventListener(this, "onRollOver");

    public UiEventListener OnRollOut => onRollOut ??= new UiEventListener(this, "onRollOut");

    public UiEventListener OnDragStart => onDragStart ??= new UiEventListener(this, "onDragStart");

    public UiEventListener OnDragMove => onDragMove ??= new UiEventListener(this, "onDragMove");

    public UiEventListener OnDragEnd => onDragEnd ??= new UiEventListener(this, "onDragEnd");

    public UiEventListener OnDrop => onDrop ??= new UiEventListener(this, "onDrop");

    public UiEventListener OnSizeChanged => onSizeChanged ??= new UiEventListener(this, "onSizeChanged");

    public UiEventListener OnPositionChanged => onPositionChanged ??= new UiEventListener(this, "onPositionChanged");

    internal UiEventListener? GetListener(UiEventKind kind) => kind switch
    {
        UiEventKind.Click => onClick,
        UiEventKind.TouchBegin => onTouchBegin,
        UiEventKind.TouchMove => onTouchMove,
        UiEventKind.TouchEnd => onTouchEnd,
        UiEventKind.RollOver => onRollOver,
        UiEventKind.RollOut => onRollOut,
        UiEventKind.DragStart => onDragStart,
        UiEventKind.DragMove => onDragMove,
        UiEventKind.DragEnd => onDragEnd,
        UiEventKind.Drop => onDrop,
        _ => null,
    };

    public void SetXY(float newX, float newY)
    {
        if (newX == x && newY == y)
        {
            return;
        }

        var dx = newX - x;
        var dy = newY - y;
        x = newX;
        y = newY;
        OnPositionMoved(dx, dy);
        MoveDependents(dx, dy, 0f, 0f);
        onPositionChanged?.Call();
    }

    public void SetSize(float newWidth, float newHeight)
    {
        newWidth = Math.Max(0f, newWidth);
        newHeight = Math.Max(0f, newHeight);
        if (newWidth == width && newHeight == height)
        {
            return;
        }

        var oldW = width;
        var oldH = height;
        width = newWidth;
        height = newHeight;
        OnSizeUpdated(oldW, oldH);
        MoveDependents(0f, 0f, newWidth - oldW, newHeight - oldH);
        onSizeChanged?.Call();
    }

    public void SetScale(float sx, float sy)
    {
        scaleX = sx;
        scaleY = sy;
    }

    /// <summary>Sets the pivot (0..1 of the size). Without anchor the object stays where it is on screen.</summary>
    public void SetPivot(float px, float py, bool asAnchor = false)
    {
        if (asAnchor != pivotAsAnchor)
        {
            // Keep the on-screen placement when switching between corner and pivot positioning.
            var offX = px * width;
            var offY = py * height;
            if (asAnchor)
            {
                x += offX;
                y += offY;
            }
            else
            {
                x -= pivotX * width;
                y -= pivotY * height;
            }
        }
        else if (asAnchor)
        {
            x += (px - pivotX) * width;
            y += (py - pivotY) * height;
        }

        pivotX = px;
        pivotY = py;
        pivotAsAnchor = asAnchor;
    }

    /// <summary>Places the object in the middle of its parent (or of the root when it has none).</summary>
    public void Center()
    {
        UiComponent? p = Parent ?? Stage?.Root;
        if (p == null)
        {
            return;
        }

        var left = (p.Width - width) * 0.5f;
        var top = (p.Height - height) * 0.5f;
        if (pivotAsAnchor)
        {
            SetXY(left + (pivotX * width), top + (pivotY * height));
        }
        else
        {
            SetXY(left, top);
        }
    }

    /// <summary>The matrix from this object's local space into its parent's content space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var px = pivotX * width;
            var py = pivotY * height;
            var tx = pivotAsAnchor ? x : x + px;
            var ty = pivotAsAnchor ? y : y + py;
            if (rotation == 0f && scaleX == 1f && scaleY == 1f)
            {
                return Matrix3x2.CreateTranslation(tx - px, ty - py);
            }

            var m = Matrix3x2.CreateTranslation(-px, -py);
            m *= Matrix3x2.CreateScale(scaleX, scaleY);
            if (rotation != 0f)
            {
                m *= Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f));
            }

            m *= Matrix3x2.CreateTranslation(tx, ty);
            return m;
        }
    }

    /// <summary>The matrix from local space into stage (screen) space.</summary>
    public Matrix3x2 GlobalMatrix => MatrixUpTo(null);

    /// <summary>Converts a local point into stage (screen pixel) coordinates.</summary>
    public Vector2 LocalToGlobal(Vector2 point) => Vector2.Transform(point, GlobalMatrix);

    /// <summary>Converts a stage point into local coordinates.</summary>
    public Vector2 GlobalToLocal(Vector2 point) =>
        Matrix3x2.Invert(GlobalMatrix, out var inv) ? Vector2.Transform(point, inv) : Vector2.Zero;

    /// <summary>Converts a local point into the root's (design resolution) coordinates.</summary>
    public Vector2 LocalToRoot(Vector2 point) => Vector2.Transform(point, MatrixUpTo(RootOf()));

    /// <summary>Converts a point in root coordinates into local coordinates.</summary>
    public Vector2 RootToLocal(Vector2 point) =>
        Matrix3x2.Invert(MatrixUpTo(RootOf()), out var inv) ? Vector2.Transform(point, inv) : Vector2.Zero;

    /// <summary>Converts a local point into another object's local coordinates.</summary>
    public Vector2 TransformPoint(Vector2 point, UiObject target) => target.GlobalToLocal(LocalToGlobal(point));

    /// <summary>Axis-aligned bounding rectangle in stage coordinates of a local rectangle.</summary>
    public Rect LocalToGlobalRect(Rect rect) => UiMath.Bounds(GlobalMatrix, rect);

    /// <summary>Axis-aligned bounding rectangle of the object in stage coordinates.</summary>
    public Rect GlobalRect => UiMath.Bounds(GlobalMatrix, new Rect(0, 0, width, height));

    /// <summary>Axis-aligned bounding rectangle of the object in root coordinates.</summary>
    public Rect RootRect => UiMath.Bounds(MatrixUpTo(RootOf()), new Rect(0, 0, width, height));

    /// <summary>Makes this object follow <paramref name="target"/> (its parent or a sibling) as it moves or resizes.</summary>
    public void AddRelation(UiObject target, RelationType type)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.dependents ??= new List<(UiObject, RelationType)>();
        if (!target.dependents.Contains((this, type)))
        {
            target.dependents.Add((this, type));
        }
    }

    public void RemoveRelation(UiObject target, RelationType type) => target.dependents?.Remove((this, type));

    /// <summary>Removes the object from its parent.</summary>
    public void RemoveFromParent() => Parent?.RemoveChild(this);

    /// <summary>Detaches and releases the object; a disposed object is never drawn or touched again.</summary>
    public virtual void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        RemoveFromParent();
        Stage?.ForgetObject(this);
        onClick?.Clear();
        onTouchBegin?.Clear();
        onTouchMove?.Clear();
        onTouchEnd?.Clear();
        onRollOver?.Clear();
        onRollOut?.Clear();
        onDragStart?.Clear();
        onDragMove?.Clear();
        onDragEnd?.Clear();
        onDrop?.Clear();
        dependents = null;
    }

    /// <summary>True when this object is <paramref name="other"/> or lies inside it.</summary>
    public bool IsDescendantOf(UiObject other)
    {
        for (UiObject? o = this; o != null; o = o.Parent)
        {
            if (ReferenceEquals(o, other))
            {
                return true;
            }
        }

        return false;
    }

    public override string ToString() => $"{GetType().Name}({Name})";

    internal Matrix3x2 MatrixUpTo(UiObject? ancestor)
    {
        var m = LocalMatrix;
        for (var p = Parent; p != null && !ReferenceEquals(p, ancestor); p = p.Parent)
        {
            m *= p.ContentToParentMatrix;
        }

        return m;
    }

    internal virtual void Draw(UiDrawList list, in Matrix3x2 matrix, float parentAlpha, bool parentGrayed)
    {
    }

    /// <summary>The deepest touchable object at a stage point, given this object's stage matrix.</summary>
    internal virtual UiObject? HitTest(Vector2 global, in Matrix3x2 matrix)
    {
        if (!TryInvertStageMatrix(matrix, out var inv))
        {
            return null;
        }

        var local = Vector2.Transform(global, inv);
        return HitSelf(local) && !PassesThrough(local, global) ? this : null;
    }

    /// <summary>
    /// The inverse of this object's stage matrix, kept until the matrix changes (the object or a parent moved), so
    /// hit tests of a still screen invert nothing.
    /// </summary>
    internal bool TryInvertStageMatrix(in Matrix3x2 matrix, out Matrix3x2 inverse)
    {
        if (hitMatrixValid && matrix.Equals(hitMatrix))
        {
            inverse = hitInverse;
            return hitInvertible;
        }

        hitMatrix = matrix;
        hitInvertible = Matrix3x2.Invert(matrix, out hitInverse);
        hitMatrixValid = true;
        inverse = hitInverse;
        return hitInvertible;
    }

    /// <summary>True when the point falls in the hole or on the pass-through target.</summary>
    internal bool PassesThrough(Vector2 local, Vector2 global)
    {
        if (HitHole is { } hole && hole.Contains(local))
        {
            return true;
        }

        var t = PassThroughTarget;
        return t != null && !t.IsDisposed && t.GlobalRect.Contains(global);
    }

    /// <summary>Hit test of the object itself at a local point (children are tested by components).</summary>
    internal virtual bool HitSelf(Vector2 local) => local.X >= 0 && local.Y >= 0 && local.X < width && local.Y < height;

    /// <summary>Runs before the object's click listeners (buttons toggle their state here).</summary>
    internal virtual void HandleClick(UiEventContext context)
    {
    }

    internal virtual void HandleTouchBegin(UiEventContext context)
    {
    }

    internal virtual void HandleTouchEnd(UiEventContext context)
    {
    }

    internal virtual void HandleTouchMove(UiEventContext context)
    {
    }

    internal virtual void ApplyController(UiController controller)
    {
        if (DisplayGear != null && ReferenceEquals(DisplayGear.Controller, controller))
        {
            GearVisible = DisplayGear.IsShownOn(controller.SelectedIndex);
        }
    }

    protected virtual void OnSizeUpdated(float oldWidth, float oldHeight)
    {
    }

    protected virtual void OnPositionMoved(float dx, float dy)
    {
    }

    protected virtual void OnGrayedChanged()
    {
    }

    private void MoveDependents(float dx, float dy, float dw, float dh)
    {
        if (dependents == null)
        {
            return;
        }

        for (var i = 0; i < dependents.Count; i++)
        {
            var (o, type) = dependents[i];
            if (o.IsDisposed)
            {
                continue;
            }

            // A child measures from its parent's corner, which a move of the parent does not shift.
            var inside = ReferenceEquals(o.Parent, this);
            var mx = inside ? 0f : dx;
            var my = inside ? 0f : dy;
            switch (type)
            {
                case RelationType.LeftLeft:
                    o.SetXY(o.X + mx, o.Y);
                    break;
                case RelationType.RightRight:
                    o.SetXY(o.X + mx + dw, o.Y);
                    break;
                case RelationType.CenterCenter:
                    o.SetXY(o.X + mx + (dw * 0.5f), o.Y);
                    break;
                case RelationType.TopTop:
                    o.SetXY(o.X, o.Y + my);
                    break;
                case RelationType.BottomBottom:
                    o.SetXY(o.X, o.Y + my + dh);
                    break;
                case RelationType.MiddleMiddle:
                    o.SetXY(o.X, o.Y + my + (dh * 0.5f));
                    break;
                case RelationType.Width:
                    o.SetSize(o.Width + dw, o.Height);
                    break;
                case RelationType.Height:
                    o.SetSize(o.Width, o.Height + dh);
                    break;
                case RelationType.Size:
                    o.SetSize(o.Width + dw, o.Height + dh);
                    break;
            }
        }
    }

    private UiRoot? RootOf()
    {
        for (var p = Parent; p != null; p = p.Parent)
        {
            if (p is UiRoot r)
            {
                return r;
            }
        }

        return null;
    }
}
