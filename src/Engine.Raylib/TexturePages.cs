using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Shared device textures that hold many small pictures and glyph atlases, so that the sprites, texts and shapes of a
/// screen fall into few of Raylib's batched draws instead of one per change of texture. Each page keeps a white
/// block for shapes.
/// </summary>
internal sealed unsafe class TexturePages : IDisposable
{
    public const int PageSize = 1536;

    /// <summary>Pictures wider or higher than this keep a texture of their own.</summary>
    public const int Largest = 512;

    private const int WhiteBlock = 4;

    private readonly List<Page> pages = new();
    private byte[] bordered = [];

    /// <summary>The first page, or null before any picture was placed.</summary>
    public Page? First => pages.Count > 0 ? pages[0] : null;

    public int Count => pages.Count;

    /// <summary>
    /// A place for a bilinear picture of this size on a page, <paramref name="near"/> first (what is drawn with it
    /// then stays in its batch), or null when it is too large for one.
    /// </summary>
    public Place? TryPlace(int width, int height, Page? near = null)
    {
        if (width > Largest || height > Largest)
        {
            return null;
        }

        if (near != null && near.Packer.TryPlace(width, height, out int nx, out int ny))
        {
            return new Place(near, nx, ny, width, height);
        }

        foreach (Page page in pages)
        {
            if (page.Packer.TryPlace(width, height, out int x, out int y))
            {
                return new Place(page, x, y, width, height);
            }
        }

        Page fresh = NewPage();
        return fresh.Packer.TryPlace(width, height, out int fx, out int fy) ? new Place(fresh, fx, fy, width, height) : null;
    }

    /// <summary>Writes the picture's RGBA pixels (rows from the top) and their border into its place.</summary>
    public void Upload(Place place, ReadOnlySpan<byte> rgba, bool repeat = true)
    {
        int b = AtlasPacker.Border;
        int bytes = (place.Width + (2 * b)) * (place.Height + (2 * b)) * 4;
        if (bordered.Length < bytes)
        {
            bordered = new byte[bytes];
        }

        AtlasPacker.WithBorder(rgba, place.Width, place.Height, bordered, repeat);
        fixed (byte* p = bordered)
        {
            Rl.UpdateTextureRec(place.Page.Texture, new Rectangle(place.X - b, place.Y - b, place.Width + (2 * b), place.Height + (2 * b)), p);
        }
    }

    public static void Release(Place place) => place.Page.Packer.Release(place.X, place.Y, place.Width, place.Height);

    /// <summary>The page a device texture is, or null.</summary>
    public Page? PageOf(uint textureId)
    {
        foreach (Page page in pages)
        {
            if (page.Texture.Id == textureId)
            {
                return page;
            }
        }

        return null;
    }

    public void Dispose()
    {
        foreach (Page page in pages)
        {
            Rl.UnloadTexture(page.Texture);
        }

        pages.Clear();
    }

    private Page NewPage()
    {
        Image blank = Rl.GenImageColor(PageSize, PageSize, Color.Blank);
        Texture2D texture = Rl.LoadTextureFromImage(blank);
        Rl.UnloadImage(blank);
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        var packer = new AtlasPacker(PageSize);
        packer.TryPlace(WhiteBlock, WhiteBlock, out int x, out int y);
        var page = new Page(texture, packer, new Rectangle(x + 1, y + 1, WhiteBlock - 2, WhiteBlock - 2));
        var white = new byte[WhiteBlock * WhiteBlock * 4];
        Array.Fill(white, (byte)255);
        Upload(new Place(page, x, y, WhiteBlock, WhiteBlock), white);
        pages.Add(page);
        return page;
    }

    /// <summary>One shared texture; <see cref="White"/> is inside its white block, away from any edge a sample could cross.</summary>
    internal sealed class Page(Texture2D texture, AtlasPacker packer, Rectangle white)
    {
        public Texture2D Texture { get; } = texture;

        public AtlasPacker Packer { get; } = packer;

        public Rectangle White { get; } = white;
    }

    /// <summary>Where one picture sits: its top-left pixel on the page and its size.</summary>
    internal sealed record Place(Page Page, int X, int Y, int Width, int Height);
}
