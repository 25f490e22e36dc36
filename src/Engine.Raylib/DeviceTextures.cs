using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using EngineRect = Engine.Mathematics.Rect;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The device copies of textures and render targets: pictures placed on the shared pages when they fit one (else a
/// texture of their own), and the page drawn last, whose white the shapes take so that they stay in its batch.
/// </summary>
internal sealed unsafe class DeviceTextures : IDisposable
{
    private readonly List<Texture> liveTextures = new();
    private TexturePages.Page? shapesPage;

    public TexturePages Pages { get; } = new();

    /// <summary>The page of the last draw, or null when it was a texture of its own.</summary>
    public TexturePages.Page? LastPage { get; set; }

    /// <summary>Every pixel of the picture opaque as of its last upload.</summary>
    public static bool IsOpaque(Texture texture) => texture.BackendHandle is TextureHandle { Opaque: true };

    public void UploadTexture(Texture texture)
    {
        if (texture is RenderTexture rt)
        {
            TargetOf(rt);
            return;
        }

        byte[] pixels = texture.Pixels ?? new byte[texture.Width * texture.Height * 4];
        if (texture.BackendHandle is not TextureHandle handle)
        {
            handle = new TextureHandle();
            texture.BackendHandle = handle;
            liveTextures.Add(texture);
            if (texture.Filter == FilterMode.Bilinear)
            {
                handle.Place = Pages.TryPlace(texture.Width, texture.Height);
            }
        }
        else if (handle.Place is { } placed && texture.Filter != FilterMode.Bilinear)
        {
            // Pages are sampled bilinearly.
            TexturePages.Release(placed);
            handle.Place = null;
        }

        handle.Opaque = AllOpaque(pixels);
        if (handle.Place is { } place)
        {
            Pages.Upload(place, pixels);
        }

        if (handle.Own.Id != 0)
        {
            Rl.UpdateTexture(handle.Own, (ReadOnlySpan<byte>)pixels);
            ApplyFilter(texture);
        }
        else if (handle.Place == null)
        {
            handle.Own = LoadOwn(texture, pixels);
        }

        texture.UploadedVersion = texture.Version;
        // The device holds the picture now; a file's picture is decoded again if it is ever read.
        texture.ReleasePixels();
    }

    private static bool AllOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                return false;
            }
        }

        return true;
    }

    public void DestroyTexture(Texture texture)
    {
        switch (texture.BackendHandle)
        {
            case TextureHandle handle:
                if (handle.Place is { } place)
                {
                    TexturePages.Release(place);
                }

                if (handle.Own.Id != 0)
                {
                    Rl.UnloadTexture(handle.Own);
                }

                break;
            case TargetHandle target:
                Rl.UnloadRenderTexture(target.Target);
                break;
        }

        texture.BackendHandle = null;
        texture.UploadedVersion = -1;
        liveTextures.Remove(texture);
    }

    // The device texture for a draw of source, and where the picture's top-left pixel sits on it.
    public Texture2D TextureOf(Texture texture, EngineRect source, out Vector2 at)
    {
        at = Vector2.Zero;
        if (texture is RenderTexture rt)
        {
            LastPage = null;
            return TargetOf(rt).Texture;
        }

        TextureHandle handle = Uploaded(texture);
        // A draw reaching past the picture repeats it, which only a texture of its own does.
        if (handle.Place is { } place && source.X >= 0 && source.Y >= 0 && source.X + MathF.Abs(source.Width) <= texture.Width && source.Y + MathF.Abs(source.Height) <= texture.Height)
        {
            at = new Vector2(place.X, place.Y);
            LastPage = place.Page;
            return place.Page.Texture;
        }

        LastPage = null;
        return OwnOf(texture, handle);
    }

    // The picture as a texture of its own, for the mask shader, which reads its coordinates from 0 to 1.
    public Texture2D OwnTextureOf(Texture texture)
    {
        LastPage = null;
        return texture is RenderTexture rt ? TargetOf(rt).Texture : OwnOf(texture, Uploaded(texture));
    }

    private TextureHandle Uploaded(Texture texture)
    {
        if (texture.BackendHandle is not TextureHandle || texture.UploadedVersion != texture.Version)
        {
            UploadTexture(texture);
        }

        return (TextureHandle)texture.BackendHandle!;
    }

    private static Texture2D OwnOf(Texture texture, TextureHandle handle)
    {
        if (handle.Own.Id == 0)
        {
            handle.Own = LoadOwn(texture, texture.Pixels ?? new byte[texture.Width * texture.Height * 4]);
            // The device holds the picture now, as after an upload.
            texture.ReleasePixels();
        }

        return handle.Own;
    }

    private static Texture2D LoadOwn(Texture texture, byte[] pixels)
    {
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Texture2D tex = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(tex, texture.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            return tex;
        }
    }

    // Shapes take their white from the page drawn last, so that they stay in the same batched draw.
    public void ShapesOnLastPage()
    {
        TexturePages.Page? page = LastPage ?? shapesPage ?? Pages.First;
        if (page != null && !ReferenceEquals(page, shapesPage))
        {
            Rl.SetShapesTexture(page.Texture, page.White);
            shapesPage = page;
        }

        LastPage = shapesPage;
    }

    public RenderTexture2D TargetOf(RenderTexture target)
    {
        if (target.BackendHandle is TargetHandle handle)
        {
            return handle.Target;
        }

        RenderTexture2D rt = Rl.LoadRenderTexture(target.Width, target.Height);

        // A new target's memory is undefined on the device; it starts transparent, as on every backend.
        Rl.UpdateTexture(rt.Texture, (ReadOnlySpan<byte>)new byte[target.Width * target.Height * 4]);
        target.BackendHandle = new TargetHandle(rt);
        target.UploadedVersion = target.Version;
        liveTextures.Add(target);
        ApplyFilter(target);
        return rt;
    }

    private static void ApplyFilter(Texture texture)
    {
        Texture2D tex = texture.BackendHandle switch
        {
            TextureHandle h => h.Own,
            TargetHandle t => t.Target.Texture,
            _ => default,
        };
        Rl.SetTextureFilter(tex, texture.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
    }

    /// <summary>Drops every device texture and the pages; shapes go back to the device's own white texture first.</summary>
    public void Dispose()
    {
        foreach (Texture texture in liveTextures.ToArray())
        {
            DestroyTexture(texture);
        }

        if (shapesPage != null)
        {
            Rl.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
            shapesPage = null;
        }

        LastPage = null;
        Pages.Dispose();
    }

    /// <summary>A picture's place on a page when it fits one, and a texture of its own when it does not or a draw needs one.</summary>
    internal sealed class TextureHandle
    {
        /// <summary>Every pixel fully opaque, as of the last upload.</summary>
        public bool Opaque { get; set; }

        public TexturePages.Place? Place { get; set; }

        public Texture2D Own { get; set; }
    }

    internal sealed class TargetHandle(RenderTexture2D target)
    {
        public RenderTexture2D Target { get; } = target;
    }
}
