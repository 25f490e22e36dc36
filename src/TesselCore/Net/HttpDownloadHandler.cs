using System.Text;

namespace TesselCore.Net;

/// <summary>The body of a finished HTTP request, as bytes and as text.</summary>
public sealed class HttpDownloadHandler
{
    public HttpDownloadHandler(byte[] data)
    {
        this.data = data;
    }

    public byte[] data { get; }

    public string text => Encoding.UTF8.GetString(data);
}
