using Engine.Routines;

namespace Engine.Content;

/// <summary>An asynchronous bundle open; <see cref="AssetBundle"/> is null when the file could not be opened.</summary>
public sealed class AssetBundleCreateRequest : AsyncOperation, IPendingOperation
{
    private readonly Func<AssetBundle?> open;

    internal AssetBundleCreateRequest(Func<AssetBundle?> open) => this.open = open;

    public AssetBundle? AssetBundle { get; private set; }

    void IPendingOperation.Run()
    {
        AssetBundle = open();
        Finish();
    }
}
