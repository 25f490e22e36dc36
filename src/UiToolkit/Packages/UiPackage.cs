using Engine.Content;
using Engine.Diagnostics;
using UiToolkit.Objects;

namespace UiToolkit.Packages;

/// <summary>
/// A loaded UI package and the registry of all loaded packages. Packages are loaded by resource path ("UI/name")
/// from our JSON package files; objects are created by package and component name or by "ui://" address.
/// </summary>
public sealed class UiPackage
{
    public const string UrlPrefix = "ui://";

    private static readonly List<UiPackage> Loaded = new();
    private static readonly Dictionary<string, UiPackage> ByName = new(StringComparer.Ordinal);

    private readonly Dictionary<string, PackageItem> itemsById = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PackageItem> itemsByName = new(StringComparer.Ordinal);
    private readonly List<PackageItem> items = new();

    internal UiPackage(string id, string name, string resourcePath)
    {
        Id = id;
        Name = name;
        ResourcePath = resourcePath;
    }

    public string Id { get; }

    public string Name { get; }

    public string ResourcePath { get; }

    public IReadOnlyList<PackageItem> Items => items;

    public static IReadOnlyList<UiPackage> Packages => Loaded;

    /// <summary>
    /// Loads the package at a resource path ("UI/NM_spin") through the engine's resources; returns the package already
    /// loaded under that name, or null (with an error logged) when the file is missing or broken.
    /// </summary>
    public static UiPackage? AddPackage(string resourcePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(resourcePath);
        foreach (var p in Loaded)
        {
            if (p.ResourcePath == resourcePath)
            {
                return p;
            }
        }

        var asset = Resources.Load<TextAsset>(resourcePath);
        if (asset == null)
        {
            EngineLog.Error($"[UiToolkit] package {resourcePath} not found");
            return null;
        }

        return AddPackageFromText(asset.Text, resourcePath);
    }

    /// <summary>Loads a package from its JSON text (a package of the same name already loaded is kept and returned).</summary>
    public static UiPackage? AddPackageFromText(string json, string resourcePath)
    {
        ArgumentNullException.ThrowIfNull(json);
        var package = PackageReader.Read(json, resourcePath);
        if (package == null)
        {
            return null;
        }

        if (ByName.TryGetValue(package.Name, out var existing))
        {
            return existing;
        }

        Loaded.Add(package);
        ByName[package.Name] = package;
        return package;
    }

    /// <summary>Unloads a package by name or id; objects already made from it stay as they are.</summary>
    public static void RemovePackage(string nameOrId)
    {
        var p = GetByName(nameOrId) ?? GetById(nameOrId);
        if (p == null)
        {
            EngineLog.Warning($"[UiToolkit] remove package: {nameOrId} is not loaded");
            return;
        }

        Loaded.Remove(p);
        ByName.Remove(p.Name);
    }

    public static void RemoveAllPackages()
    {
        Loaded.Clear();
        ByName.Clear();
    }

    public static UiPackage? GetByName(string name) => ByName.TryGetValue(name, out var p) ? p : null;

    /// <summary>The package with that id; when two loaded packages share an id, the one loaded last.</summary>
    public static UiPackage? GetById(string id)
    {
        for (var i = Loaded.Count - 1; i >= 0; i--)
        {
            if (Loaded[i].Id == id)
            {
                return Loaded[i];
            }
        }

        return null;
    }

    /// <summary>Builds a component (or image) of a loaded package; null when no loaded package has it.</summary>
    public static UiObject? CreateObject(string packageName, string componentName)
    {
        var item = GetByName(packageName)?.GetItemByName(componentName);
        return item == null ? null : ObjectBuilder.Create(item);
    }

    /// <summary>Builds the item at a "ui://" address; null when no loaded package has it.</summary>
    public static UiObject? CreateObjectFromURL(string url)
    {
        var item = GetItemByURL(url);
        return item == null ? null : ObjectBuilder.Create(item);
    }

    /// <summary>"ui://" + package id + item id, or null when the package or item is not loaded.</summary>
    public static string? GetItemURL(string packageName, string itemName) => GetByName(packageName)?.GetItemByName(itemName)?.URL;

    public static PackageItem? GetItemByURL(string url) => GetItemByURL(url, null);

    /// <summary>Resolves an address, preferring <paramref name="preferred"/> when it carries the package id.</summary>
    internal static PackageItem? GetItemByURL(string url, UiPackage? preferred)
    {
        if (string.IsNullOrEmpty(url) || !url.StartsWith(UrlPrefix, StringComparison.Ordinal) || url.Length <= UrlPrefix.Length + 2)
        {
            return null;
        }

        // "ui://" + package name + "/" + item name names an item by its names.
        var slash = url.IndexOf('/', UrlPrefix.Length);
        if (slash > UrlPrefix.Length)
        {
            return GetByName(url[UrlPrefix.Length..slash])?.GetItemByName(url[(slash + 1)..]);
        }

        if (url.Length <= UrlPrefix.Length + 8)
        {
            return null;
        }

        var pid = url.Substring(UrlPrefix.Length, 8);
        var iid = url[(UrlPrefix.Length + 8)..];
        if (preferred != null && preferred.Id == pid && preferred.GetItem(iid) is { } own)
        {
            return own;
        }

        for (var i = Loaded.Count - 1; i >= 0; i--)
        {
            if (Loaded[i].Id == pid && Loaded[i].GetItem(iid) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public PackageItem? GetItem(string itemId) => itemsById.TryGetValue(itemId, out var i) ? i : null;

    public PackageItem? GetItemByName(string name) => itemsByName.TryGetValue(name, out var i) ? i : null;

    /// <summary>Other packages whose items this package's components nest, as id and name pairs.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string>> Dependencies
    {
        get
        {
            var ids = new List<string>();
            foreach (var it in items)
            {
                if (it.Description == null)
                {
                    continue;
                }

                foreach (var c in it.Description.Children)
                {
                    if (c.Src is { Length: > 13 } src && src.StartsWith(UrlPrefix, StringComparison.Ordinal))
                    {
                        var pid = src.Substring(UrlPrefix.Length, 8);
                        if (pid != Id && !ids.Contains(pid))
                        {
                            ids.Add(pid);
                        }
                    }
                }
            }

            var result = new List<IReadOnlyDictionary<string, string>>();
            foreach (var pid in ids)
            {
                result.Add(new Dictionary<string, string> { ["id"] = pid, ["name"] = GetById(pid)?.Name ?? string.Empty });
            }

            return result;
        }
    }

    internal void AddItem(PackageItem item)
    {
        if (itemsById.ContainsKey(item.Id))
        {
            EngineLog.Error($"[UiToolkit] package {Name}: item id {item.Id} is used twice; {item.Name} skipped");
            return;
        }

        items.Add(item);
        itemsById[item.Id] = item;
        itemsByName.TryAdd(item.Name, item);
    }

    public override string ToString() => $"{Name} ({Id})";
}
