namespace TesselPlugin;

/// <summary>Orders collector entries by key, character by character.</summary>
public sealed class ReferenceKeyComparer : IComparer<ReferenceCollectorData>
{
    public int Compare(ReferenceCollectorData? x, ReferenceCollectorData? y) => string.CompareOrdinal(x?.key, y?.key);
}
