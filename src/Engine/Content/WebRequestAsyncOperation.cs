using Engine.Routines;

namespace Engine.Content;

/// <summary>The operation a routine yields while its web request is in flight.</summary>
public sealed class WebRequestAsyncOperation : AsyncOperation
{
    internal WebRequestAsyncOperation(WebRequest request) => WebRequest = request;

    public WebRequest WebRequest { get; }

    internal void Done() => Finish();
}
