using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Packages;
using ZizuzirUru.UIBindings;

namespace Bench.Exchange;

/// <summary>A headless host with the UI manager started over the repository's package files.</summary>
internal static class HeadlessUi
{
    public static EngineHost Start(string tempName)
    {
        var host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60.0));
        FrameRootNames.FrameRoot = new SceneObject(FrameRootNames.FrameRootName);
        FrameRootNames.EngineSingleton = new SceneObject(FrameRootNames.EngineSingletonName);
        Application.PersistentDataPathOverride = Directory.CreateTempSubdirectory(tempName).FullName;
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
        return host;
    }

    private static string RepositoryRoot()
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
}
