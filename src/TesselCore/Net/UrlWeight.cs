namespace TesselCore.Net;

/// <summary>A candidate address and its weight for one attempt.</summary>
public sealed class UrlWeight
{
    public string url = string.Empty;

    public int weight;

    public UrlWeight Clone() => (UrlWeight)MemberwiseClone();
}
