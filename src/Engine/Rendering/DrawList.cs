using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The renderers one camera draws this frame, in drawing order. The array is kept and grown, never rebuilt,
/// so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private static readonly Comparison<DrawItem> Order = Compare;
    private DrawItem[] items = new DrawItem[64];

    public int Count { get; private set; }

    /// <summary>Renderers skipped this frame because they were outside the view or on a hidden layer.</summary>
    public int Culled { get; private set; }

    public ref readonly DrawItem this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }

            return ref items[index];
        }
    }

    /// <summary>Gathers what <paramref name="camera"/> sees from <paramref name="renderers"/> and sorts it.</summary>
    public void Build(Camera camera, IReadOnlyList<Renderer> renderers)
    {
        Count = 0;
        Culled = 0;
        Rect view = camera.ViewRect;
        int n = renderers.Count;
        for (int i = 0; i < n; i++)
        {
            Renderer r = renderers[i];
            if (!r.IsActiveAndEnabled)
            {
                continue;
            }

            if (!camera.IsVisibleOnLayer(r.SceneObject.Layer) || !r.GetWorldBounds().Overlaps(view))
            {
                Culled++;
                continue;
            }

            if (Count == items.Length)
            {
                Array.Resize(ref items, items.Length * 2);
            }

            items[Count++] = new DrawItem(r, r.SortingOrder, r.Transform.Position.Z, r.Sequence);
        }

        items.AsSpan(0, Count).Sort(Order);
    }

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    private static int Compare(DrawItem a, DrawItem b)
    {
        int c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0)
        {
            return c;
        }

        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
