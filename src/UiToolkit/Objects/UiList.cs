/*
 * Places pooled children in lines and tells the scroll pane how large the content is. Changes to
 * layout, gaps, size, count or children go through SetLayoutDirty, which runs EnsureLayout at once
 * unless a bulk change has set the refreshing flag. Plain lists position their children there;
 * virtual lists compute the extent from one measured item size and leave the children to
 * RefreshVirtual, which OnScrolled also calls. In a virtual list, slotIndex runs parallel to the
 * children and says which index each one shows. Set DefaultItem before making the list virtual,
 * and NumItems afterwards, since the switch resets the count to 0.
 */
using System.Numerics;
using Engine.Diagnostics;
using UiToolkit.Drawing;
using UiToolkit.Events;

namespace UiToolkit.Objects;

/// <summary>
/// A scrolling list of items made from a default item (or any address) through a pool. Plain lists keep one child
/// per item; virtual lists keep only the items in view and hand each a new index as it scrolls, and looping virtual
/// lists (column and row layouts) wrap around without end.
/// </summary>
public class UiList : UiComponent
{
    /// <summary>
    /// Copies of the item sequence laid end to end in a looping list. With 10 items there are 50
    /// virtual indices, and the middle copy is 20 to 29. WrapLoop needs spare copies on both sides
    /// of the range it keeps to.
    /// </summary>
    private const int LoopRepeat = 5;

    /// <summary>
    /// Virtual index shown by the child at the same position, or -1 when it shows none. In a
    /// looping list it runs past numItems, so take it modulo numItems to get the item.
    /// RefreshVirtual alone adds and removes entries, in step with the children.
    /// </summary>
    private readonly List<int> slotIndex = new();
    private ListLayout layout;
    private float lineGap;
    private float columnGap;
    private int numItems;
    private bool isVirtual;
    private bool loop;
    /// <summary>
    /// True while positions and content size are out of date; RefreshVirtual does nothing until
    /// EnsureLayout clears it.
    /// </summary>
    private bool layoutDirty = true;
    /// <summary>
    /// Set while children are added or removed in bulk, so that each change doesn't trigger a
    /// layout of its own.
    /// </summary>
    private bool refreshing;
    /// <summary>
    /// Size of one default item, measured in MakeVirtual and used for the whole virtual list.
    /// </summary>
    private Vector2 itemSize;
    private UiEventListener? onClickItem;

    public UiList()
    {
        ScrollPane = new UiScrollPane(this, ScrollDirection.Vertical);
        Opaque = true;
    }

    public ListLayout Layout
    {
        get => layout;
        set
        {
            layout = value;
            // Lines stack along the scroll axis: Row and FlowV grow sideways, the other layouts
            // downwards.
            ScrollPane!.Direction = value is ListLayout.Row or ListLayout.FlowV ? ScrollDirection.Horizontal : ScrollDirection.Vertical;
            SetLayoutDirty();
        }
    }

    /// <summary>Gap between lines of items.</summary>
    public float LineGap
    {
        get => lineGap;
        set
        {
            lineGap = value;
            SetLayoutDirty();
        }
    }

    /// <summary>Gap between items on one line.</summary>
    public float ColumnGap
    {
        get => columnGap;
        set
        {
            columnGap = value;
            SetLayoutDirty();
        }
    }

    /// <summary>Address of the item made when no other is asked for.</summary>
    public string? DefaultItem { get; set; }

    public UiObjectPool ItemPool { get; } = new();

    /// <summary>Called for each item to fill it for its index.</summary>
    public ListItemRenderer? ItemRenderer { get; set; }

    /// <summary>Chooses the address of the item for an index (else the default item).</summary>
    public Func<int, string?>? ItemProvider { get; set; }

    public bool IsVirtual => isVirtual;

    public bool IsLooping => loop;

    /// <summary>Raised when an item is clicked; the context's data is the item.</summary>
    public UiEventListener OnClickItem => onClickItem ??= new UiEventListener(this, "onClickItem");

    /// <summary>
    /// The number of items. Plain lists add or remove pooled children; every item is then rendered again.
    /// </summary>
    /// <summary>The horizontal place of the list's content: minus its horizontal scroll (0 without scrolling).</summary>
    public float ContainerX
    {
        get => -(ScrollPane?.PosX ?? 0f);
        set => ScrollPane?.SetPosX(-value, false);
    }

    /// <summary>
    /// In a virtual list the setter only stores the count and lays out again, which renders the
    /// items in view. A plain list changes its children first, then renders each of them. Negative
    /// counts become 0.
    /// </summary>
    public int NumItems
    {
        get => isVirtual ? numItems : NumChildren;
        set
        {
            value = Math.Max(0, value);
            if (isVirtual)
            {
                numItems = value;
                SetLayoutDirty();
                return;
            }

            refreshing = true;
            try
            {
                while (NumChildren > value)
                {
                    RemoveChildToPoolAt(NumChildren - 1);
                }

                for (var i = NumChildren; i < value; i++)
                {
                    if (AddItemFromPool(ItemProvider?.Invoke(i)) == null)
                    {
                        // Without an item to add, the loop stops early and the list keeps fewer
                        // children than asked for.
                        break;
                    }
                }
            }
            finally
            {
                // Reset even when a provider throws, or later changes would never lay out by
                // themselves.
                refreshing = false;
            }

            if (ItemRenderer != null)
            {
                for (var i = 0; i < NumChildren; i++)
                {
                    ItemRenderer(i, GetChildAt(i));
                }
            }

            // Comes after rendering, because a renderer may change the size of its item.
            SetLayoutDirty();
        }
    }

    /// <summary>Makes the list virtual: only the items in view exist.</summary>
    public void SetVirtual() => MakeVirtual(false);

    /// <summary>Makes the list virtual and endless (column and row layouts).</summary>
    public void SetVirtualAndLoop() => MakeVirtual(true);

    /// <summary>An item for an address (the default item when null) from the pool; not added.</summary>
    public UiObject? GetFromPool(string? url = null)
    {
        // Only null falls back to the default item; an empty address is reported and gives null.
        var u = url ?? DefaultItem;
        if (string.IsNullOrEmpty(u))
        {
            EngineLog.Error($"[UiToolkit] list {Name} has no default item");
            return null;
        }

        var o = ItemPool.GetObject(u);
        if (o != null)
        {
            // RefreshVirtual may have hidden the object in its last use, so it is shown again
            // here.
            o.Visible = true;
        }

        return o;
    }

    public UiObject? AddItemFromPool(string? url = null)
    {
        var o = GetFromPool(url);
        if (o != null)
        {
            AddChild(o);
        }

        return o;
    }

    public void RemoveChildToPool(UiObject child)
    {
        // The object goes to the pool only if it was really removed from this list.
        if (RemoveChild(child) != null)
        {
            ItemPool.ReturnObject(child);
        }
    }

    public void RemoveChildToPoolAt(int index) => ItemPool.ReturnObject(RemoveChildAt(index));

    public void RemoveChildrenToPool()
    {
        // Runs from the end so that the remaining indices stay valid.
        for (var i = NumChildren - 1; i >= 0; i--)
        {
            RemoveChildToPoolAt(i);
        }
    }

    /// <summary>Item index of a child (virtual lists reuse children for many indices).</summary>
    public int ChildIndexToItemIndex(int childIndex)
    {
        if (!isVirtual)
        {
            return childIndex;
        }

        if (childIndex < 0 || childIndex >= slotIndex.Count || slotIndex[childIndex] < 0)
        {
            return -1;
        }

        // With 10 looping items, a child at virtual index 23 shows item 3.
        return numItems == 0 ? -1 : slotIndex[childIndex] % numItems;
    }

    /// <summary>Child showing an item index, or -1 when that item is not in view.</summary>
    public int ItemIndexToChildIndex(int itemIndex)
    {
        if (!isVirtual)
        {
            return itemIndex < NumChildren ? itemIndex : -1;
        }

        for (var i = 0; i < slotIndex.Count; i++)
        {
            // A hidden slot doesn't count as in view. When a short looping list shows an item
            // twice, the lowest child index wins, which need not be the copy nearest the start.
            if (slotIndex[i] >= 0 && numItems > 0 && slotIndex[i] % numItems == itemIndex && GetChildAt(i).Visible)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Item index of the first item in view.</summary>
    public int GetFirstChildInView()
    {
        EnsureLayout();
        if (isVirtual)
        {
            var (lineSize, perLine) = LineMetrics();
            var line = lineSize > 0 ? (int)(ScrollPos / lineSize) : 0;
            // With lines of 50, three items per line and a scroll of 120, the first line is 2 and
            // the result is 6. The modulo brings looping indices back to item numbers.
            return numItems == 0 ? -1 : (line * perLine) % numItems;
        }

        for (var i = 0; i < NumChildren; i++)
        {
            var c = GetChildAt(i);
            var end = ScrollPane!.Direction == ScrollDirection.Vertical ? c.Y + c.Height : c.X + c.Width;
            // The first child whose far edge lies beyond the scroll position is at least partly in
            // view.
            if (end > ScrollPos)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Scrolls so that an item is in view (at the start when <paramref name="setFirst"/>).</summary>
    public void ScrollToView(int index, bool animated = false, bool setFirst = false)
    {
        // The target comes from child positions or line sizes, so a pending layout has to be
        // applied first.
        EnsureLayout();
        float start;
        float size;
        if (isVirtual)
        {
            if (numItems == 0)
            {
                return;
            }

            // Virtual lists pull an index outside the range to the nearest item, while plain lists
            // ignore the call.
            index = Math.Clamp(index, 0, numItems - 1);
            var (lineSize, perLine) = LineMetrics();
            if (loop)
            {
                // Pick the copy of the item nearest the middle block so the list can keep wrapping both ways.
                index += numItems * (LoopRepeat / 2);
            }

            // The integer division picks the line before scaling: index 7 with three per line and
            // lines of 50 gives 2 * 50 = 100. The size leaves out the gap after the line.
            start = index / perLine * lineSize;
            size = lineSize - lineGap;
        }
        else
        {
            if (index < 0 || index >= NumChildren)
            {
                return;
            }

            var c = GetChildAt(index);
            var vertical = ScrollPane!.Direction == ScrollDirection.Vertical;
            start = vertical ? c.Y : c.X;
            size = vertical ? c.Height : c.Width;
        }

        var view = ScrollPane!.Direction == ScrollDirection.Vertical ? Height : Width;
        var pos = ScrollPos;
        float target;
        if (setFirst || start < pos)
        {
            target = start;
        }
        else if (start + size > pos + view)
        {
            // Scrolls just far enough to show the far edge. With a view of 200 at scroll 0, an
            // item at 180 of size 40 gives a target of 20. An item that already fits in the view
            // leaves the scroll alone.
            target = start + size - view;
        }
        else
        {
            return;
        }

        if (ScrollPane.Direction == ScrollDirection.Vertical)
        {
            ScrollPane.SetPosY(target, animated);
        }
        else
        {
            ScrollPane.SetPosX(target, animated);
        }
    }

    /// <summary>Lays the items out again now (sizes of items changed).</summary>
    public void RefreshLayout()
    {
        SetLayoutDirty();
        EnsureLayout();
    }

    internal void OnScrolled()
    {
        if (isVirtual)
        {
            if (loop)
            {
                // Wrapping comes first so that the refresh below works from the final scroll
                // position.
                WrapLoop();
            }

            RefreshVirtual(false);
        }
    }

    internal override void ChildAdded(UiObject child)
    {
        if (!refreshing)
        {
            SetLayoutDirty();
        }
    }

    internal override void ChildRemoved(UiObject child) => ChildAdded(child);

    internal override void HandleTouchBegin(UiEventContext context) => ScrollPane!.TouchBegin(context);

    internal override void HandleTouchMove(UiEventContext context) => ScrollPane!.TouchMove(context);

    internal override void HandleTouchEnd(UiEventContext context) => ScrollPane!.TouchEnd();

    internal override void HandleClick(UiEventContext context)
    {
        // Reads the field and not the property, so a click doesn't create a listener nobody asked
        // for.
        if (onClickItem == null || context.Initiator == null)
        {
            return;
        }

        // Climbs from the object clicked to the direct child of the list that contains it, which
        // is the item. A click on the list's own background finds no such child and raises
        // nothing.
        for (var o = context.Initiator; o != null; o = o.Parent)
        {
            if (ReferenceEquals(o.Parent, this))
            {
                var ctx = UiEventContext.Get("onClickItem", o, o);
                ctx.InputEvent.ClickCount = context.InputEvent.ClickCount;
                ctx.InputEvent.Position = context.InputEvent.Position;
                try
                {
                    onClickItem.CallWith(ctx);
                }
                finally
                {
                    // The context is given back even when a handler throws.
                    UiEventContext.Release(ctx);
                }

                return;
            }
        }
    }

    /// <summary>
    /// Applies a layout left pending by a change made while refreshing was set; otherwise this
    /// costs one flag check.
    /// </summary>
    internal override void DrawSelf(UiDrawList list, in Matrix3x2 matrix, float alpha, bool grayed) => EnsureLayout();

    internal override UiObject? HitTest(Vector2 global, in Matrix3x2 matrix)
    {
        // Touches must be tested against current child positions, so a pending layout is applied
        // first.
        EnsureLayout();
        return base.HitTest(global, matrix);
    }

    /// <summary>
    /// Flow wrapping and the number of virtual slots depend on the list's size.
    /// </summary>
    protected override void OnSizeUpdated(float oldWidth, float oldHeight) => SetLayoutDirty();

    private float ScrollPos => ScrollPane!.Direction == ScrollDirection.Vertical ? ScrollPane.PosY : ScrollPane.PosX;

    /// <summary>
    /// One-way and done once: a list that is already virtual keeps its looping setting. If no
    /// default item can be made, the list stays plain.
    /// </summary>
    private void MakeVirtual(bool withLoop)
    {
        if (isVirtual)
        {
            return;
        }

        // Loop wrapping counts one item per line, which flow layouts don't guarantee, so they
        // become virtual without looping.
        if (withLoop && layout is ListLayout.FlowH or ListLayout.FlowV)
        {
            EngineLog.Warning($"[UiToolkit] list {Name}: looping needs a column or row layout");
            withLoop = false;
        }

        var probe = GetFromPool();
        if (probe == null)
        {
            return;
        }

        itemSize = probe.Size;
        ItemPool.ReturnObject(probe);
        // Must happen before isVirtual is set: slotIndex has no entries for plain children, and
        // RefreshVirtual would take them for slots.
        RemoveChildrenToPool();
        isVirtual = true;
        loop = withLoop;
        numItems = 0;
        SetLayoutDirty();
    }

    /// <summary>
    /// Lays out straight away, except during a bulk change, when the flag stays set for a later
    /// EnsureLayout.
    /// </summary>
    private void SetLayoutDirty()
    {
        layoutDirty = true;
        if (!refreshing)
        {
            EnsureLayout();
        }
    }

    /// <summary>
    /// Gives the distance from one line to the next along the scroll axis, gap included, and the
    /// number of items on a line.
    /// </summary>
    private (float LineSize, int PerLine) LineMetrics()
    {
        var vertical = ScrollPane!.Direction == ScrollDirection.Vertical;
        var lineSize = (vertical ? itemSize.Y : itemSize.X) + lineGap;
        var perLine = 1;
        if (layout == ListLayout.FlowH)
        {
            // The extra gap makes up for the last item having none after it. A width of 320 with
            // items of 100 and gaps of 10 gives 330 / 110 = 3. At least one item goes on a line,
            // however narrow the list.
            perLine = Math.Max(1, (int)((Width + columnGap) / (itemSize.X + columnGap)));
        }
        else if (layout == ListLayout.FlowV)
        {
            perLine = Math.Max(1, (int)((Height + columnGap) / (itemSize.Y + columnGap)));
        }

        // The minimum of 1 keeps divisions by the line size away from zero.
        return (MathF.Max(1f, lineSize), perLine);
    }

    /// <summary>
    /// Number of virtual indices, counting the repeated copies in a looping list.
    /// </summary>
    private int VirtualCount => loop ? numItems * LoopRepeat : numItems;

    private void EnsureLayout()
    {
        if (!layoutDirty)
        {
            return;
        }

        // Cleared before the work, because RefreshVirtual returns at once while the flag is set.
        layoutDirty = false;
        if (isVirtual)
        {
            var (lineSize, perLine) = LineMetrics();
            // Rounds up, so 7 items at three per line take (7 + 2) / 3 = 3 lines. The extent then
            // drops the gap after the last line.
            var lines = (VirtualCount + perLine - 1) / perLine;
            var extent = lines > 0 ? (lines * lineSize) - lineGap : 0f;
            var across = perLine * ((layout == ListLayout.FlowV ? itemSize.Y : itemSize.X) + columnGap) - columnGap;
            if (ScrollPane!.Direction == ScrollDirection.Vertical)
            {
                ScrollPane.ContentWidth = MathF.Max(across, Width);
                ScrollPane.ContentHeight = extent;
            }
            else
            {
                ScrollPane.ContentWidth = extent;
                ScrollPane.ContentHeight = MathF.Max(across, Height);
            }

            ScrollPane.ClampAfterResize();
            if (loop && numItems > 0 && ScrollPos < lineSize * 0.5f)
            {
                // A looping list at the very start moves to its middle copy, which leaves room to
                // scroll backwards. With 10 items and lines of 50 that is 10 * 50 * 2 = 1000.
                // Other scroll positions are kept.
                MoveScroll(numItems / perLine * lineSize * (LoopRepeat / 2));
            }

            RefreshVirtual(true);
            return;
        }

        float x = 0, y = 0, lineExtent = 0, maxX = 0, maxY = 0;
        for (var i = 0; i < NumChildren; i++)
        {
            var c = GetChildAt(i);
            if (!c.Visible)
            {
                // Hidden children take up no room, and their old position is left as it is.
                continue;
            }

            switch (layout)
            {
                case ListLayout.Column:
                    c.SetXY(0, y);
                    y += c.Height + lineGap;
                    maxX = MathF.Max(maxX, c.Width);
                    break;
                case ListLayout.Row:
                    c.SetXY(x, 0);
                    x += c.Width + columnGap;
                    maxY = MathF.Max(maxY, c.Height);
                    break;
                case ListLayout.FlowH:
                    // Starts a new line when the item doesn't fit, with half a unit of tolerance
                    // for rounding. The x > 0 test keeps an item wider than the list on its
                    // current empty line. At width 320 with items of 100 and gaps of 10, the third
                    // ends at 320 and stays, and the fourth wraps.
                    if (x > 0 && x + c.Width > Width + 0.5f)
                    {
                        x = 0;
                        // The next line starts below the tallest item of the line just finished.
                        y += lineExtent + lineGap;
                        lineExtent = 0;
                    }

                    c.SetXY(x, y);
                    x += c.Width + columnGap;
                    lineExtent = MathF.Max(lineExtent, c.Height);
                    maxX = MathF.Max(maxX, x - columnGap);
                    break;
                default:
                    // FlowV mirrors FlowH: items run down, and a full column moves x on by its
                    // widest item.
                    if (y > 0 && y + c.Height > Height + 0.5f)
                    {
                        y = 0;
                        x += lineExtent + lineGap;
                        lineExtent = 0;
                    }

                    c.SetXY(x, y);
                    y += c.Height + columnGap;
                    lineExtent = MathF.Max(lineExtent, c.Width);
                    maxY = MathF.Max(maxY, y - columnGap);
                    break;
            }
        }

        var sp = ScrollPane!;
        switch (layout)
        {
            case ListLayout.Column:
                sp.ContentWidth = maxX;
                // Takes off the gap after the last item; the maximum covers an empty list, where
                // the result would be negative.
                sp.ContentHeight = MathF.Max(0, y - lineGap);
                break;
            case ListLayout.Row:
                sp.ContentWidth = MathF.Max(0, x - columnGap);
                sp.ContentHeight = maxY;
                break;
            case ListLayout.FlowH:
                sp.ContentWidth = maxX;
                // Here y is the start of the last line, so that line's own height is added.
                sp.ContentHeight = y + lineExtent;
                break;
            default:
                sp.ContentWidth = x + lineExtent;
                sp.ContentHeight = maxY;
                break;
        }

        // Called once both content sizes are set, since the content may now end before the old
        // scroll position.
        sp.ClampAfterResize();
    }

    private void MoveScroll(float pos)
    {
        if (ScrollPane!.Direction == ScrollDirection.Vertical)
        {
            ScrollPane.SetPosY(pos, false);
        }
        else
        {
            ScrollPane.SetPosX(pos, false);
        }
    }

    /// <summary>
    /// Keeps the scroll between one and three blocks, a block being one copy of the items. With 10
    /// items and lines of 50 a block is 500: a scroll of 480 becomes 1480 and 1510 becomes 510.
    /// Both jumps cover two whole blocks, so the item numbers in view don't change.
    /// </summary>
    private void WrapLoop()
    {
        if (numItems == 0)
        {
            return;
        }

        var (lineSize, _) = LineMetrics();
        var block = numItems * lineSize;
        var pos = ScrollPos;
        if (pos < block)
        {
            MoveScrollRaw(pos + (block * 2));
        }
        else if (pos > block * (LoopRepeat - 2))
        {
            MoveScrollRaw(pos - (block * 2));
        }
    }

    private void MoveScrollRaw(float pos)
    {
        // Jumps by whole blocks keep the same items in view, so no scroll event is needed for the jump itself.
        var sp = ScrollPane!;
        if (sp.Direction == ScrollDirection.Vertical)
        {
            sp.JumpTo(sp.PosX, pos);
        }
        else
        {
            sp.JumpTo(pos, sp.PosY);
        }
    }

    /// <summary>
    /// Matches the number of children to the view, then places them and renders those whose index
    /// changed, or all that are in use when forced. While a layout is pending it does nothing,
    /// since EnsureLayout ends with a forced refresh of its own.
    /// </summary>
    private void RefreshVirtual(bool force)
    {
        if (!isVirtual || layoutDirty)
        {
            return;
        }

        var (lineSize, perLine) = LineMetrics();
        var vertical = ScrollPane!.Direction == ScrollDirection.Vertical;
        var view = vertical ? Height : Width;
        // One line more than fits, because a partly scrolled view shows a piece of a line at both
        // ends. A view of 200 with lines of 50 can touch five lines.
        var lines = (int)MathF.Ceiling(view / lineSize) + 1;
        var slots = Math.Min(lines * perLine, VirtualCount);
        refreshing = true;
        try
        {
            while (NumChildren < slots)
            {
                var o = GetFromPool();
                if (o == null)
                {
                    break;
                }

                AddChild(o);
                // The -1 matches no index, so the new child is rendered when it first comes into
                // use.
                slotIndex.Add(-1);
            }

            while (NumChildren > slots)
            {
                RemoveChildToPoolAt(NumChildren - 1);
                slotIndex.RemoveAt(slotIndex.Count - 1);
            }
        }
        finally
        {
            refreshing = false;
        }

        var firstLine = (int)(ScrollPos / lineSize);
        var first = firstLine * perLine;
        var across = layout == ListLayout.FlowV ? itemSize.Y + columnGap : itemSize.X + columnGap;
        for (var k = 0; k < NumChildren; k++)
        {
            // Each virtual index keeps its child slot (index modulo slots) so scrolling moves few items.
            var idx = first + k;
            // Consecutive indices use each child exactly once. With 5 children and first = 7,
            // indices 7 to 11 use slots 2, 3, 4, 0, 1. Scrolling one line on in a column swaps
            // only index 7 for 12, both in slot 2.
            var slot = idx % NumChildren;
            var child = GetChildAt(slot);
            if (idx >= VirtualCount)
            {
                child.Visible = false;
                // Forgetting the index makes the child render again when it returns to use.
                slotIndex[slot] = -1;
                continue;
            }

            child.Visible = true;
            var line = idx / perLine;
            var col = idx % perLine;
            var along = line * lineSize;
            var side = col * across;
            if (vertical)
            {
                child.SetXY(side, along);
            }
            else
            {
                child.SetXY(along, side);
            }

            if (force || slotIndex[slot] != idx)
            {
                // Stored before the renderer runs, so ChildIndexToItemIndex already gives the
                // right answer inside it.
                slotIndex[slot] = idx;
                // The renderer gets the item number, not the virtual index. numItems can't be 0
                // here, since idx is below VirtualCount.
                ItemRenderer?.Invoke(idx % numItems, child);
            }
        }
    }
}
