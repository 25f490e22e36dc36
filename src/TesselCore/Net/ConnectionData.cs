namespace TesselCore.Net;

/// <summary>The stored score history of one address: the absolute position of the first kept score and the scores.</summary>
public sealed class ConnectionData
{
    public string? url;

    public int idx;

    public List<int>? sort;

    public int GetWeight() => sort?.Sum() ?? 0;
}
