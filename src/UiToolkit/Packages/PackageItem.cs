using UiToolkit.Drawing;

namespace UiToolkit.Packages;

/// <summary>An item of a package: a component or an image, with its "ui://" address.</summary>
public sealed class PackageItem
{
    private object? texture;
    private bool textureTried;

    internal PackageItem(UiPackage owner, string id, string name, PackageItemType type)
    {
        Owner = owner;
        Id = id;
        Name = name;
        Type = type;
        URL = UiPackage.UrlPrefix + owner.Id + id;
    }

    public UiPackage Owner { get; }

    public string Id { get; }

    public string Name { get; }

    public PackageItemType Type { get; }

    public string URL { get; }

    public bool Exported { get; internal set; }

    public float Width { get; internal set; }

    public float Height { get; internal set; }

    /// <summary>For components: the description they are built from.</summary>
    public ComponentDescription? Description { get; internal set; }

    /// <summary>For images: the resource path of the picture, if it has one.</summary>
    public string? File { get; internal set; }

    /// <summary>For images without a picture: the shape drawn instead.</summary>
    public ImageArtDescription? Art { get; internal set; }

    /// <summary>Whether translated texts were applied to this item's components (cleared by a language switch).</summary>
    public bool Translated { get; set; }

    /// <summary>The picture of an image item, loaded on first use; null when it has none or it is missing.</summary>
    public object? GetTexture()
    {
        if (!textureTried && !string.IsNullOrEmpty(File))
        {
            textureTried = true;
            texture = UiTextures.Loader(File);
        }

        return texture;
    }

    public override string ToString() => $"{Owner.Name}/{Name} ({URL})";
}
