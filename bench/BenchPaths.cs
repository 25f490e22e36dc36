using Engine.Host;
using Engine.Scene;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Packages;
using ZizuzirUru.UIBindings;

namespace Bench;

/// <summary>Where the repository is, and the UI manager started over its package sources, for the screen benchmarks.</summary>
public static class BenchPaths
{
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "ZizuzirUru.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("ZizuzirUru.sln not found");
    }

    /// <summary>The frame root, a data folder of its own, the bindings and the UI manager reading content/ui; with the routine runner.</summary>
    public static void StartUi(string dataPrefix)
    {
        FrameRootNames.FrameRoot = new SceneObject(FrameRootNames.FrameRootName);
        Application.PersistentDataPathOverride = Directory.CreateTempSubdirectory(dataPrefix).FullName;
        var root = RepositoryRoot();
        UiBinderRoot.BindAllPackages();
        UIMgr.UIPackageLoader = (name, path) =>
        {
            var file = Path.Combine(root, "content", "ui", name + ".json");
            return File.Exists(file) && UiPackage.AddPackageFromText(File.ReadAllText(file), path) != null;
        };
        var ui = UIMgr.Instance!;
        ui.Init();
        ui.StartUp();
        CoroutineMgr.Instance!.ToString();
    }
}
