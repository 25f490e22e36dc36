/*
 * Appends each block to a memory stream and hands out the body as an array, built on first read
 * and reused until another block arrives.
 */
namespace Engine.Content;

/// <summary>Keeps the whole body in memory.</summary>
public sealed class DownloadHandlerBuffer : DownloadHandler
{
    private readonly MemoryStream body = new();
    private long expected = -1;
    private byte[]? data;

    public override byte[]? Data => data ??= body.ToArray();

    public override void ReceiveContentLength(long contentLength) => expected = contentLength;

    public override bool ReceiveData(byte[]? block, int dataLength)
    {
        // An empty block also returns false and so fails the request.
        if (block is null || dataLength <= 0)
        {
            return false;
        }

        body.Write(block, 0, dataLength);
        data = null;
        return true;
    }

    /// <summary>
    /// Stays 0 until a positive length is announced, which also avoids dividing by zero; 50 of 200
    /// bytes gives 0.25.
    /// </summary>
    public override float GetProgress() => expected > 0 ? (float)body.Length / expected : 0f;

    public override void Dispose()
    {
        body.Dispose();
        base.Dispose();
    }
}
