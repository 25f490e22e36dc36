namespace TesselCore.Assets;

/// <summary>One named reference of a <see cref="ReferenceCollectorMB"/>.</summary>
public sealed class ReferenceCollectorData
{
    public int index;
    public string key = string.Empty;
    public object? obj;
    public ReferenceCollectorType type;
}
