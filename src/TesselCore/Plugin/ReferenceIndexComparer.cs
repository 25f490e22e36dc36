/*
 * Sorts with CompareTo, which cannot overflow as a subtraction could, and counts a null entry as
 * index 0.
 */
namespace TesselPlugin;

/// <summary>Orders collector entries by index.</summary>
public sealed class ReferenceIndexComparer : IComparer<ReferenceCollectorData>
{
    public int Compare(ReferenceCollectorData? x, ReferenceCollectorData? y) => (x?.index ?? 0).CompareTo(y?.index ?? 0);
}
