using UiToolkit.Objects;

namespace UiToolkit.Packages;

/// <summary>
/// Binds component addresses to classes: wherever the toolkit builds a component with a registered address (a window,
/// a nested child, a list item) it makes that class with its parameterless constructor. One class per address; a
/// later registration replaces an earlier one; packages loaded before and after a registration are both served.
/// </summary>
public static class UiObjectFactory
{
    private static readonly Dictionary<string, Type> Extensions = new(StringComparer.Ordinal);

    public static int Count => Extensions.Count;

    public static IReadOnlyDictionary<string, Type> Registrations => Extensions;

    public static void SetPackageItemExtension(string url, Type type)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(UiComponent).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null)
        {
            throw new ArgumentException($"{type.FullName} must be a concrete component class with a parameterless constructor.", nameof(type));
        }

        Extensions[url] = type;
    }

    public static Type? GetPackageItemExtension(string url) => Extensions.TryGetValue(url, out var t) ? t : null;

    public static void RemovePackageItemExtension(string url) => Extensions.Remove(url);

    public static void Clear() => Extensions.Clear();

    /// <summary>A new object for a component item: the registered class, else the class of the item's kind.</summary>
    internal static UiComponent NewComponent(PackageItem item)
    {
        if (Extensions.TryGetValue(item.URL, out var type))
        {
            return (UiComponent)Activator.CreateInstance(type)!;
        }

        return NewOfKind(item.Description?.Kind);
    }

    internal static UiComponent NewOfKind(string? kind) => kind switch
    {
        "button" => new UiButton(),
        "label" => new UiLabel(),
        "progressBar" => new UiProgressBar(),
        "slider" => new UiSlider(),
        _ => new UiComponent(),
    };
}
