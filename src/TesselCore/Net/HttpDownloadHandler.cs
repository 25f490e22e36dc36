using System.Text;

namespace TesselCore.Net;

/// <summary>The body of a finished HTTP request, as bytes and as text (decoded once, when first asked for).</summary>
public sealed class HttpDownloadHandler
{
    private string? decoded;

    public HttpDownloadHandler(byte[] data)
    {
        this.data = data;
    }

    public byte[] data { get; }

    public string text => decoded ??= Encoding.UTF8.GetString(data);
}
