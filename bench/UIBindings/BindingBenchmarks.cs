/*
 * Times creating the main screen against binding an instance that already exists. Setup registers
 * the bindings, loads the package from the repository's content folder and keeps one screen for
 * the second benchmark.
 */
using BenchmarkDotNet.Attributes;
using UiToolkit.Objects;
using UiToolkit.Packages;
using ZizuzirUru.UIBindings;
using ZizuzirUru.UIBindings.G001_main;

namespace Bench.UIBindings;

/// <summary>Building the main screen (toolkit plus binding) and binding it alone (lookups by position only).</summary>
[MemoryDiagnoser]
public class BindingBenchmarks
{
    private RebindableMain main = null!;

    [GlobalSetup]
    public void Setup()
    {
        UiBinderRoot.BindAllPackages();
        // Has to come before CreateObject, which would otherwise not build a RebindableMain, and
        // the cast below would fail.
        UiObjectFactory.SetPackageItemExtension(MainComMain.URL, typeof(RebindableMain));
        string path = Path.Combine(BenchSetup.FindRepositoryRoot(), "content", "ui", "G001_main.json");
        UiPackage.AddPackageFromText(File.ReadAllText(path), "UI/G001_main");
        main = (RebindableMain)UiPackage.CreateObject("G001_main", "com_main")!;
    }

    [Benchmark]
    public UiObject? BuildMainScreen()
    {
        var obj = UiPackage.CreateObject("G001_main", "com_main");
        // Disposed within the measured call, so screens do not pile up; the return value only
        // keeps the result in use.
        obj!.Dispose();
        return obj;
    }

    [Benchmark]
    public void BindMainScreen() => main.Rebind();
}
