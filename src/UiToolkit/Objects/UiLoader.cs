/*
 * Turns an address or a texture handed over by code into one piece of visible content, fitted into
 * the loader's box. A new address runs a load that first drops the old content, then takes an
 * image or component from a package, or hands the address to a shared static callback that may
 * supply a texture later. Drawing and hit testing share one fitting matrix, so touches land where
 * a component is seen. The loader owns the component it creates and disposes it when content is
 * replaced or the loader is disposed.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Mathematics;
using UiToolkit.Drawing;
using UiToolkit.Packages;

namespace UiToolkit.Objects;

/// <summary>
/// Shows what an address names: a package image or component ("ui://..."), a texture given by code, or a picture
/// from outside that <see cref="ExternalLoader"/> fetches. A missing picture shows as an outlined box.
/// </summary>
public class UiLoader : UiObject
{
    private string? url;
    private object? texture;

    public UiLoader()
    {
        Touchable = false;
    }

    /// <summary>Fetches pictures that are not package items (downloads); it sets <see cref="Texture"/> when done.</summary>
    public static Action<UiLoader, string>? ExternalLoader { get; set; }

    public string? Url
    {
        get => url;
        set
        {
            // Assigning the same address again returns early, so it neither rebuilds a component
            // nor starts another fetch.
            if (value == url)
            {
                return;
            }

            url = value;
            Load();
        }
    }

    /// <summary>The texture shown; setting it clears a package picture or component.</summary>
    public object? Texture
    {
        get => texture;
        set
        {
            // Null only drops the texture; a package image or component stays, and the address is
            // unchanged in either case.
            texture = value;
            if (value != null)
            {
                Image = null;
                ClearComponent();
            }
        }
    }

    /// <summary>Natural size of <see cref="Texture"/> in pixels (set with it; the renderer's textures report their own).</summary>
    public Vector2 TextureSize { get; set; }

    public PackageItem? Image { get; private set; }

    /// <summary>The component shown when the address names a component.</summary>
    public UiComponent? Component { get; private set; }

    public Color Color { get; set; } = Color.White;

    public LoaderFill Fill { get; set; } = LoaderFill.Scale;

    /// <summary>When true the loader takes the natural size of what it shows.</summary>
    public bool AutoSize { get; set; }

    public Vector2 NaturalSize
    {
        get
        {
            if (texture != null)
            {
                // An explicit size wins over the one the texture reports.
                return TextureSize != Vector2.Zero ? TextureSize : UiTextures.SizeOf(texture);
            }

            if (Image != null)
            {
                return new Vector2(Image.Width, Image.Height);
            }

            return Component?.Size ?? Vector2.Zero;
        }
    }

    public override void Dispose()
    {
        ClearComponent();
        base.Dispose();
    }

    internal override void Draw(UiDrawList list, in Matrix3x2 matrix, float parentAlpha, bool parentGrayed)
    {
        var alpha = parentAlpha * EffectiveAlpha;
        var grayed = parentGrayed || Grayed;
        if (Component is { } c)
        {
            c.Draw(list, ContentMatrix(c.Size) * matrix, alpha, grayed);
            return;
        }

        // With an address but no picture yet, drawing goes on, so a pending or failed load still
        // gets the missing-picture look.
        if (texture == null && Image == null && string.IsNullOrEmpty(url))
        {
            return;
        }

        var natural = NaturalSize;
        var m = ContentMatrix(natural);
        // An axis without a natural size uses the loader's own; the matrix is then identity, so
        // the rectangle starts at the loader's corner.
        ImageArt.Draw(list, m * matrix, new Rect(0, 0, natural.X > 0 ? natural.X : Width, natural.Y > 0 ? natural.Y : Height), texture, Image, Color, alpha, grayed, this);
    }

    internal override UiObject? HitTest(Vector2 global, in Matrix3x2 matrix)
    {
        if (Component is { } c && c.Touchable)
        {
            var hit = c.HitTest(global, ContentMatrix(c.Size) * matrix);
            if (hit != null)
            {
                return hit;
            }
        }

        return base.HitTest(global, matrix);
    }

    /// <summary>
    /// Scales content and centres it in the loader. For 50x50 content in a 200x100 loader, Scale
    /// takes min(4, 2) = 2 and offsets by (50, 0); ScaleFree stretches by 4 and 2 with no offset;
    /// other modes keep scale 1 and offset by (75, 25). Larger unscaled content gets negative
    /// offsets and overflows evenly on both sides.
    /// </summary>
    private Matrix3x2 ContentMatrix(Vector2 natural)
    {
        if (natural.X <= 0 || natural.Y <= 0 || Width <= 0 || Height <= 0)
        {
            return Matrix3x2.Identity;
        }

        float sx;
        float sy;
        switch (Fill)
        {
            case LoaderFill.ScaleFree:
                sx = Width / natural.X;
                sy = Height / natural.Y;
                break;
            case LoaderFill.Scale:
                sx = sy = MathF.Min(Width / natural.X, Height / natural.Y);
                break;
            default:
                sx = sy = 1f;
                break;
        }

        var ox = (Width - (natural.X * sx)) * 0.5f;
        var oy = (Height - (natural.Y * sy)) * 0.5f;
        return Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateTranslation(ox, oy);
    }

    private void ClearComponent()
    {
        if (Component != null)
        {
            var c = Component;
            // Cleared before disposal, so code that runs during it no longer finds the component
            // here.
            Component = null;
            c.Dispose();
        }
    }

    private void Load()
    {
        // Writes the field directly, since the property setter leaves other content in place when
        // given null.
        texture = null;
        Image = null;
        ClearComponent();
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        if (url.StartsWith(UiPackage.UrlPrefix, StringComparison.Ordinal))
        {
            var item = UiPackage.GetItemByURL(url);
            if (item == null)
            {
                EngineLog.Warning($"[UiToolkit] loader {Name}: no loaded package has {url}");
                return;
            }

            if (item.Type == PackageItemType.Image)
            {
                Image = item;
            }
            else
            {
                Component = UiPackage.CreateObjectFromURL(url) as UiComponent;
            }

            if (AutoSize)
            {
                // Goes through SetSize, so related objects move and size listeners fire.
                Size = NaturalSize;
            }

            return;
        }

        if (ExternalLoader == null)
        {
            EngineLog.Warning($"[UiToolkit] loader {Name}: no loader for outside pictures");
            return;
        }

        ExternalLoader(this, url);
    }
}
