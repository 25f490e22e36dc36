using TesselCore.UI;

namespace TesselCore.Utils;

/// <summary>Compares layers without boxing them, for dictionaries keyed by layer.</summary>
public sealed class UILayerComparer : IEqualityComparer<UILayer>
{
    public static readonly UILayerComparer Instance = new();

    public bool Equals(UILayer x, UILayer y) => x == y;

    public int GetHashCode(UILayer obj) => (int)obj;
}
