using System.Globalization;
using System.Text;

namespace Engine.Raylib;

/// <summary>
/// What one frame drew, when switched on: draws and covered design pixels by kind, target and scissor switches, and
/// the largest pictures. For finding where a frame's fill goes; off, it costs one test per draw.
/// </summary>
public sealed class FrameDrawStats
{
    private const int Largest = 12;

    private readonly Dictionary<string, (int Count, double Area)> kinds = new();
    private readonly List<(double Area, string What)> largest = new();
    private const long NoTexture = -1;
    private const long TextTexture = -2;
    private long lastTexture = NoTexture;
    private int lastDrawCall;

    public bool Enabled { get; set; }

    public int TargetSwitches { get; private set; }

    public int ScissorChanges { get; private set; }

    /// <summary>
    /// Changes of texture from one draw to the next (shapes share one; a run of texts counts as one texture): each
    /// ends a device draw of Raylib's batch, and past 256 of them the batch is sent mid-frame.
    /// </summary>
    public int TextureChanges { get; private set; }

    /// <summary>Design pixels covered by the frame's shapes and pictures, clears not counted (texts are not measured).</summary>
    public double CoveredArea { get; private set; }

    internal void Reset()
    {
        kinds.Clear();
        largest.Clear();
        TargetSwitches = 0;
        ScissorChanges = 0;
        CoveredArea = 0;
        TextureChanges = 0;
        lastTexture = NoTexture;
        lastDrawCall = 0;
    }

    internal void Draw(string kind, float width, float height, string? what = null)
    {
        double area = Math.Abs((double)width * height);
        var (count, total) = kinds.GetValueOrDefault(kind);
        kinds[kind] = (count + 1, total + area);
        if (!kind.EndsWith("clear", StringComparison.Ordinal))
        {
            CoveredArea += area;
        }

        if (what is null)
        {
            return;
        }

        largest.Add((area, kind + " " + what));
        largest.Sort((a, b) => b.Area.CompareTo(a.Area));
        if (largest.Count > Largest)
        {
            largest.RemoveAt(Largest);
        }
    }

    /// <summary>A draw of <paramref name="drawCall"/> (the frame's count so far) on a texture; 0 for shapes.</summary>
    internal void Texture(uint id, int drawCall)
    {
        if (drawCall - lastDrawCall > 1)
        {
            // Texts were drawn in between, on their fonts' textures.
            Change(TextTexture);
        }

        Change(id);
        lastDrawCall = drawCall;
    }

    private void Change(long id)
    {
        if (id != lastTexture && lastTexture != NoTexture)
        {
            TextureChanges++;
        }

        lastTexture = id;
    }

    internal void TargetSwitch() => TargetSwitches++;

    internal void ScissorChange() => ScissorChanges++;

    /// <summary>The frame in lines: each kind with its draws and area in screens of the given size, then the largest pictures.</summary>
    public string Report(int screenWidth, int screenHeight)
    {
        var screen = (double)screenWidth * screenHeight;
        var sb = new StringBuilder();
        foreach (var (kind, (count, area)) in kinds.OrderByDescending(k => k.Value.Area))
        {
            sb.Append(CultureInfo.InvariantCulture, $"{kind}: {count} draws, {area / screen:F2} screens\n");
        }

        sb.Append(CultureInfo.InvariantCulture, $"target switches: {TargetSwitches}, scissor changes: {ScissorChanges}, texture changes: {TextureChanges}\n");
        foreach (var (area, what) in largest)
        {
            sb.Append(CultureInfo.InvariantCulture, $"  {area / screen:F2} screens: {what}\n");
        }

        return sb.ToString();
    }
}
