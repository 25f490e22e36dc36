namespace Engine.Rendering;

/// <summary>One renderer in a camera's draw list with the keys it is sorted by.</summary>
public readonly struct DrawItem
{
    public DrawItem(Renderer renderer, int sortingOrder, float depth, long sequence)
    {
        Renderer = renderer;
        SortingOrder = sortingOrder;
        Depth = depth;
        Sequence = sequence;
    }

    public Renderer Renderer { get; }

    public int SortingOrder { get; }

    /// <summary>World z; larger is farther from the camera and draws first.</summary>
    public float Depth { get; }

    public long Sequence { get; }
}
