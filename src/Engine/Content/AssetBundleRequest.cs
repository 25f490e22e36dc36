using Engine.Routines;

namespace Engine.Content;

/// <summary>An asynchronous load of one asset from an open bundle.</summary>
public sealed class AssetBundleRequest : AsyncOperation, IPendingOperation
{
    private readonly Func<object?> load;

    internal AssetBundleRequest(Func<object?> load) => this.load = load;

    public object? Asset { get; private set; }

    void IPendingOperation.Run()
    {
        Asset = load();
        Finish();
    }
}
