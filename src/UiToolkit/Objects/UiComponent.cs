using System.Numerics;
using Engine.Mathematics;
using UiToolkit.Controllers;
using UiToolkit.Drawing;
using UiToolkit.Packages;
using UiToolkit.Transitions;

namespace UiToolkit.Objects;

/// <summary>
/// A container of children in draw order, with controllers and transitions; the unit a package describes.
/// </summary>
public class UiComponent : UiObject
{
    private readonly List<UiObject> children = new();
    private readonly List<UiController> controllers = new();
    private readonly List<UiTransition> transitions = new();

    /// <summary>Children in draw order (first is drawn first, at the bottom).</summary>
    public IReadOnlyList<UiObject> Children => children;

    public IReadOnlyList<UiController> Controllers => controllers;

    public IReadOnlyList<UiTransition> Transitions => transitions;

    public int NumChildren => children.Count;

    /// <summary>When true the component's own rectangle takes touches, not only its children.</summary>
    public bool Opaque { get; set; }

    /// <summary>Children are clipped to the component's rectangle.</summary>
    public bool ClipChildren { get; set; }

    /// <summary>A child whose rectangle clips all other children.</summary>
    public UiObject? Mask { get; set; }

    /// <summary>Scrolling of the content, for components that scroll (lists); null otherwise.</summary>
    public UiScrollPane? ScrollPane { get; protected set; }

    /// <summary>The description this component was built from; null for components made in code.</summary>
    public ComponentDescription? Description { get; internal set; }

    /// <summary>Whether draw batching is asked for; drawing is always batched by the renderer, so this is a hint.</summary>
    public bool BatchingEnabled { get; set; }

    internal Matrix3x2 ContentToParentMatrix
    {
        get
        {
            var m = LocalMatrix;
            if (ScrollPane is { } sp)
            {
                m = Matrix3x2.CreateTranslation(-sp.PosX, -sp.PosY) * m;
            }

            return m;
        }
    }

    public UiObject AddChild(UiObject child) => AddChildAt(child, children.Count);

    /// <summary>Adds (or moves) a child at a position; children with a sorting order stay above the others.</summary>
    public UiObject AddChildAt(UiObject child, int index)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (ReferenceEquals(child, this))
        {
            throw new ArgumentException("A component cannot contain itself.", nameof(child));
        }

        if (ReferenceEquals(child.Parent, this))
        {
            SetChildIndex(child, index);
            return child;
        }

        child.Parent?.RemoveChild(child);
        index = ClampIndex(child, Math.Clamp(index, 0, children.Count));
        children.Insert(index, child);
        child.Parent = this;
        ChildAdded(child);
        return child;
    }

    public UiObject? RemoveChild(UiObject child, bool dispose = false)
    {
        var i = children.IndexOf(child);
        return i < 0 ? null : RemoveChildAt(i, dispose);
    }

    public UiObject RemoveChildAt(int index, bool dispose = false)
    {
        if (index < 0 || index >= children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{Name} has {children.Count} children.");
        }

        var child = children[index];
        children.RemoveAt(index);
        child.Parent = null;
        ChildRemoved(child);
        if (dispose)
        {
            child.Dispose();
        }

        return child;
    }

    public void RemoveChildren(bool dispose = false)
    {
        for (var i = children.Count - 1; i >= 0; i--)
        {
            RemoveChildAt(i, dispose);
        }
    }

    public UiObject GetChildAt(int index)
    {
        if (index < 0 || index >= children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{Name} has {children.Count} children.");
        }

        return children[index];
    }

    /// <summary>The first child with this name, or null.</summary>
    public UiObject? GetChild(string name)
    {
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Name == name)
            {
                return children[i];
            }
        }

        return null;
    }

    /// <summary>A nested child by names joined with '.' ("panel.btnClose").</summary>
    public UiObject? GetChildByPath(string path)
    {
        UiComponent? current = this;
        UiObject? found = null;
        foreach (var part in path.Split('.'))
        {
            if (current == null)
            {
                return null;
            }

            found = current.GetChild(part);
            if (found == null)
            {
                return null;
            }

            current = found as UiComponent;
        }

        return found;
    }

    public int GetChildIndex(UiObject child) => children.IndexOf(child);

    public void SetChildIndex(UiObject child, int index)
    {
        var old = children.IndexOf(child);
        if (old < 0)
        {
            throw new ArgumentException($"{child} is not a child of {this}.", nameof(child));
        }

        children.RemoveAt(old);
        index = ClampIndex(child, Math.Clamp(index, 0, children.Count));
        children.Insert(index, child);
    }

    public void SwapChildren(UiObject a, UiObject b)
    {
        var ia = GetChildIndex(a);
        var ib = GetChildIndex(b);
        if (ia < 0 || ib < 0)
        {
            throw new ArgumentException("Both objects must be children.");
        }

        children[ia] = b;
        children[ib] = a;
    }

    public UiController GetControllerAt(int index)
    {
        if (index < 0 || index >= controllers.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{Name} has {controllers.Count} controllers.");
        }

        return controllers[index];
    }

    public UiController? GetController(string name)
    {
        for (var i = 0; i < controllers.Count; i++)
        {
            if (controllers[i].Name == name)
            {
                return controllers[i];
            }
        }

        return null;
    }

    public void AddController(UiController controller)
    {
        controller.Parent = this;
        controllers.Add(controller);
    }

    public UiTransition GetTransitionAt(int index)
    {
        if (index < 0 || index >= transitions.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{Name} has {transitions.Count} transitions.");
        }

        return transitions[index];
    }

    public UiTransition? GetTransition(string name)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            if (transitions[i].Name == name)
            {
                return transitions[i];
            }
        }

        return null;
    }

    public void AddTransition(UiTransition transition)
    {
        transition.Owner = this;
        transitions.Add(transition);
    }

    /// <summary>
    /// Called once after the toolkit has built this component from its description; children, controllers and
    /// transitions are already in place. The base does nothing.
    /// </summary>
    protected internal virtual void ConstructFromDescription(ComponentDescription description)
    {
    }

    /// <summary>Kind-specific set-up after the children are built and before the construct hook.</summary>
    internal virtual void SetupKind(ComponentDescription description)
    {
    }

    /// <summary>Applies a controller's page to the children that follow it.</summary>
    internal void ApplyControllerToChildren(UiController controller)
    {
        for (var i = 0; i < children.Count; i++)
        {
            children[i].ApplyController(controller);
        }

        ControllerChanged(controller);
    }

    /// <summary>Called after a controller of this component changed page.</summary>
    internal virtual void ControllerChanged(UiController controller)
    {
    }

    internal void ChildSortingOrderChanged(UiObject child)
    {
        var i = children.IndexOf(child);
        if (i < 0)
        {
            return;
        }

        children.RemoveAt(i);
        children.Insert(ClampIndex(child, children.Count), child);
    }

    internal virtual void ChildAdded(UiObject child)
    {
    }

    internal virtual void ChildRemoved(UiObject child)
    {
    }

    public override void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        for (var i = 0; i < transitions.Count; i++)
        {
            transitions[i].Stop(false, false);
        }

        for (var i = children.Count - 1; i >= 0; i--)
        {
            var c = children[i];
            children.RemoveAt(i);
            c.Parent = null;
            c.Dispose();
        }

        base.Dispose();
    }

    internal bool ClipsContent => ClipChildren || ScrollPane != null;

    internal override void Draw(UiDrawList list, in Matrix3x2 matrix, float parentAlpha, bool parentGrayed)
    {
        var alpha = parentAlpha * EffectiveAlpha;
        var grayed = parentGrayed || Grayed;
        DrawSelf(list, matrix, alpha, grayed);
        var clipped = false;
        if (ClipsContent)
        {
            clipped = list.PushClip(UiMath.Bounds(matrix, new Rect(0, 0, Width, Height)));
        }
        else if (Mask is { IsDisposed: false } mask && ReferenceEquals(mask.Parent, this))
        {
            clipped = list.PushClip(UiMath.Bounds(mask.LocalMatrix * matrix, new Rect(0, 0, mask.Width, mask.Height)));
        }

        var content = ScrollPane is { } sp ? Matrix3x2.CreateTranslation(-sp.PosX, -sp.PosY) * matrix : matrix;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.IsDrawnSelf || ReferenceEquals(c, Mask))
            {
                continue;
            }

            var cm = c.LocalMatrix * content;

            // Leaves outside the clip are skipped; components may spill over their own rectangle, so their leaves decide.
            if (list.HasClip && c is not UiComponent && !list.Clip.Overlaps(UiMath.Bounds(cm, new Rect(0, 0, MathF.Max(c.Width, 1f), MathF.Max(c.Height, 1f)))))
            {
                continue;
            }

            c.Draw(list, cm, alpha, grayed);
        }

        if (clipped)
        {
            list.PopClip();
        }
    }

    /// <summary>Draws what the component shows beneath its children (nothing for a plain component).</summary>
    internal virtual void DrawSelf(UiDrawList list, in Matrix3x2 matrix, float alpha, bool grayed)
    {
    }

    internal override UiObject? HitTest(Vector2 global, in Matrix3x2 matrix)
    {
        if (!TryInvertStageMatrix(matrix, out var inv))
        {
            return null;
        }

        var local = Vector2.Transform(global, inv);
        if (PassesThrough(local, global))
        {
            return null;
        }

        if (ClipsContent && !base.HitSelf(local))
        {
            return null;
        }

        if (Mask is { IsDisposed: false } mask && !mask.GlobalRect.Contains(global))
        {
            return null;
        }

        var content = ScrollPane is { } sp ? Matrix3x2.CreateTranslation(-sp.PosX, -sp.PosY) * matrix : matrix;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var c = children[i];
            if (!c.IsDrawnSelf || !c.Touchable || ReferenceEquals(c, Mask))
            {
                continue;
            }

            var hit = c.HitTest(global, c.LocalMatrix * content);
            if (hit != null)
            {
                return hit;
            }
        }

        return (Opaque || ScrollPane != null) && HitSelf(local) ? this : null;
    }

    private int ClampIndex(UiObject child, int index)
    {
        var order = child.SortingOrder;
        if (order == 0)
        {
            // Unsorted children stay below every child that has a sorting order.
            var firstSorted = children.Count;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].SortingOrder != 0)
                {
                    firstSorted = i;
                    break;
                }
            }

            return Math.Min(index, firstSorted);
        }

        var pos = children.Count;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SortingOrder > order)
            {
                pos = i;
                break;
            }
        }

        return pos;
    }
}
