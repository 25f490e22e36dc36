using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The renderers one camera draws this frame, in drawing order: rising sorting order (clamped to 16 bits), then
/// farther first, then the order they were enabled. The arrays are kept and grown, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private static readonly Comparison<DrawItem> Order = Compare;
    private DrawItem[] items = new DrawItem[64];
    private ulong[] keys = new ulong[64];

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
                Array.Resize(ref keys, items.Length);
            }

            float depth = r.Transform.LocalToWorldMatrix.M43;
            int order = Math.Clamp(r.SortingOrder, short.MinValue, short.MaxValue);
            keys[Count] = ((ulong)(order - short.MinValue) << 48) | ((ulong)FartherFirst(depth) << 16) | (uint)Count;
            items[Count++] = new DrawItem(r, order, depth, r.Sequence);
        }

        if (Count <= ushort.MaxValue + 1)
        {
            // Renderers arrive in the order they were enabled, so the index in the key breaks ties the same way.
            Array.Sort(keys, items, 0, Count);
        }
        else
        {
            items.AsSpan(0, Count).Sort(Order);
        }
    }

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    // Maps a float to an unsigned key that sorts larger values first.
    private static uint FartherFirst(float depth)
    {
        uint bits = BitConverter.SingleToUInt32Bits(depth == 0f ? 0f : depth);
        uint ascending = (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
        return ~ascending;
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
