namespace Engine.Content;

/// <summary>Receives a web request's body on the main thread: its announced length, then blocks, then the end.</summary>
public abstract class DownloadHandler : IDisposable
{
    /// <summary>The body kept in memory, when this handler keeps it; null otherwise.</summary>
    public virtual byte[]? Data => null;

    public virtual string Text => Data is { } d ? System.Text.Encoding.UTF8.GetString(d) : string.Empty;

    public virtual void ReceiveContentLength(long contentLength)
    {
    }

    /// <summary>False fails the request.</summary>
    public abstract bool ReceiveData(byte[]? data, int dataLength);

    public virtual void CompleteContent()
    {
    }

    public virtual float GetProgress() => 0f;

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
