using System.Reflection;
using Newtonsoft.Json.Linq;
using UiToolkit.Objects;
using UiToolkit.Packages;

namespace ZizuzirUru.Tests.UIBindings;

/// <summary>No packages loaded and no factory registrations before and after each test.</summary>
// Exists to reset statics: UiPackage's loaded packages and UiObjectFactory's registrations.
public abstract class BindingTestBase : IDisposable
{
    protected BindingTestBase()
    {
        Reset();
    }

    /// <summary>Every package in the root binder's order, as listed beside the package files.</summary>
    public static IReadOnlyList<string> PackageNames { get; } =
        JObject.Parse(File.ReadAllText(Path.Combine(RepoPaths.UiContent, "bindings-root.json")))["rootBinderOrder"]!
            .Select(t => (string)t!).ToList();

    public static TheoryData<string> AllPackages => new(PackageNames);

    /// <summary>Every generated binding class: a component class with its address constant.</summary>
    public static IReadOnlyList<Type> BindingTypes { get; } = typeof(ZizuzirUru.UIBindings.UiBinderRoot).Assembly.GetTypes()
        .Where(t => t.Namespace?.StartsWith("ZizuzirUru.UIBindings.", StringComparison.Ordinal) == true
                    && typeof(UiComponent).IsAssignableFrom(t))
        .ToList();

    public static string UrlOf(Type bindingType) =>
        (string)bindingType.GetField("URL", BindingFlags.Public | BindingFlags.Static)!.GetRawConstantValue()!;

    public static string PackageOf(Type bindingType) => bindingType.Namespace!["ZizuzirUru.UIBindings.".Length..];

    public virtual void Dispose()
    {
        Reset();
        GC.SuppressFinalize(this);
    }

    protected static UiPackage Load(string packageName) =>
        UiPackage.AddPackageFromText(File.ReadAllText(Path.Combine(RepoPaths.UiContent, packageName + ".json")), "UI/" + packageName)
        ?? throw new InvalidOperationException(packageName + " did not load");

    private static void Reset()
    {
        UiPackage.RemoveAllPackages();
        UiObjectFactory.Clear();
    }
}
