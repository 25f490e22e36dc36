using Engine.Routines;

namespace Engine.Content;

/// <summary>An asynchronous load: <see cref="Asset"/> is set (or stays null for a miss) when it is done.</summary>
public sealed class ResourceRequest : AsyncOperation, IPendingOperation
{
    private readonly Func<object?> _load;

    internal ResourceRequest(string path, Func<object?> load)
    {
        Path = path;
        _load = load;
    }

    public string Path { get; }

    public object? Asset { get; private set; }

    void IPendingOperation.Run() => Run();

    internal void Run()
    {
        Asset = _load();
        Finish();
    }
}
