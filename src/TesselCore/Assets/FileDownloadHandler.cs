using Engine.Content;
using TesselCore.Core;

namespace TesselCore.Assets;

/// <summary>
/// Streams a web request's body into a file. With a size cap, a body longer than the cap is refused (the request
/// fails) and the file is removed.
/// </summary>
public sealed class FileDownloadHandler : DownloadHandler
{
    private readonly string filePath;
    private readonly long maxBytes;
    private FileStream? fileStream;
    private int contentLength = -1;
    private int receivedBytes;
    private bool cancelled;

    public FileDownloadHandler(byte[]? receiveBuffer, string filePath, long maxBytes = long.MaxValue)
    {
        _ = receiveBuffer;
        this.filePath = filePath;
        this.maxBytes = maxBytes;
        fileStream = new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.None);
    }

    public int ReceivedBytes => receivedBytes;

    public bool IsCancelled => cancelled;

    public override void ReceiveContentLength(long length) => contentLength = (int)Math.Min(length, int.MaxValue);

    public override bool ReceiveData(byte[]? data, int dataLength)
    {
        if (data is null || dataLength <= 0)
        {
            return false;
        }

        if (receivedBytes + (long)dataLength > maxBytes)
        {
            LogUtil.LogError("[FileDownloadHandler]Body over its size cap: " + filePath);
            Cancel();
            return false;
        }

        receivedBytes += dataLength;
        if (!cancelled)
        {
            fileStream?.Write(data, 0, dataLength);
        }

        return true;
    }

    public override float GetProgress() => contentLength <= 0 ? 0f : (float)receivedBytes / contentLength;

    public override void CompleteContent() => Close();

    public void Cancel()
    {
        cancelled = true;
        Close();
        File.Delete(filePath);
    }

    public override void Dispose()
    {
        Close();
        base.Dispose();
    }

    private void Close()
    {
        fileStream?.Dispose();
        fileStream = null;
    }
}
