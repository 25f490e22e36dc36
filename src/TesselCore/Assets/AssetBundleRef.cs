/*
 * Pairs a bundle with a count that starts at 0, so a record that is not resident can be unloaded
 * until its first Retain.
 */
using Engine.Content;

namespace TesselCore.Assets;

/// <summary>One loaded bundle with its reference count; a resident bundle is never releasable.</summary>
public sealed class AssetBundleRef
{
    public readonly string abName;
    public AssetBundle? assetBundle;
    public int referenceCount;
    public readonly bool isResident;

    public AssetBundleRef(string abName, AssetBundle? assetBundle, AssetBundleMgr mgr)
    {
        ArgumentNullException.ThrowIfNull(mgr);
        this.abName = abName;
        this.assetBundle = assetBundle;
        // Read once, so a name has to be marked resident before its record is created.
        isResident = mgr.IsResidentBundle(abName);
    }

    public AssetBundle? GetBundle() => assetBundle;

    public void Retain() => referenceCount++;

    public void Release() => referenceCount--;

    public bool CanUnload() => !isResident && referenceCount < 1;

    public void Unload(bool unloadAll)
    {
        assetBundle?.Unload(unloadAll);
        // Dropped so that a second Unload does nothing.
        assetBundle = null;
    }
}
