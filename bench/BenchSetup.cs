using Engine.Host;
using TesselCore.Core;
using TesselCore.Data.Config;
using TesselCore.UI;
using UiToolkit.Packages;
using ZizuzirUru.Config;
using ZizuzirUru.Main.App;
using ZizuzirUru.UIBindings;

namespace Bench;

/// <summary>What the game benchmarks start from: the repository, its packed tables and its UI packages.</summary>
public static class BenchSetup
{
    public static string FindRepositoryRoot()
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

    /// <summary>Parses the committed tables of the repository.</summary>
    public static void LoadTables(string root)
    {
        EngineSettings.BuildStamp = BuildVersion.Stamp;
        EngineSettings.ServerConfigVersion = BuildVersion.Stamp;
        JsonConfigParser.PackagedTextReader = path => File.ReadAllText(Path.Combine(root, "assets", path + ".bytes"));
        ConfigTableRegister.RegisterAll(HostContext.Current);
        ConfigMgr.Instance.ParseLocal();
        ConfigMgr.Instance.ParseClient();
    }

    /// <summary>Starts the UI manager over the repository's package files, with the generated bindings.</summary>
    public static UIMgr StartUi(string root)
    {
        UiBinderRoot.BindAllPackages();
        UIMgr.UIPackageLoader = (name, path) =>
        {
            var file = Path.Combine(root, "content", "ui", name + ".json");
            return File.Exists(file) && UiPackage.AddPackageFromText(File.ReadAllText(file), path) != null;
        };
        var ui = UIMgr.Instance!;
        ui.Init();
        ui.StartUp();
        return ui;
    }
}
