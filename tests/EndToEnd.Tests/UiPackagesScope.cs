using TesselCore.UI;
using TestSupport;
using UiToolkit.Packages;

namespace EndToEnd.Tests;

/// <summary>Lets a headless run load the screens' packages from the repository until disposed.</summary>
// Exists to set and then reset one static: UIMgr.UIPackageLoader.
public sealed class UiPackagesScope : IDisposable
{
    public UiPackagesScope() =>
        UIMgr.UIPackageLoader = (name, path) =>
        {
            var file = Path.Combine(RepoRoot.Path, "content", "ui", name + ".json");
            return File.Exists(file) && UiPackage.AddPackageFromText(File.ReadAllText(file), path) != null;
        };

    public void Dispose() => UIMgr.UIPackageLoader = null;
}
