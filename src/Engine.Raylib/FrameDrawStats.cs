using System.Globalization;
using System.Text;

namespace Engine.Raylib;

/// <summary>
/// What one frame drew, when switched on: draws, covered design pixels and vertices by kind, the device draws Raylib's
/// batch sent, target and scissor switches, and the largest pictures. For finding where a frame's time goes; off, it
/// costs one test per draw.
/// </summary>
public sealed class FrameDrawStats
{
    private const int Largest = 12;

    private readonly Dictionary<string, (int Count, double Area, int Vertices)> kinds = new();
    private readonly List<(double Area, string What)> largest = new();
    private string? lastKind;
    private int markedVertices;
    private int markedDraws;

    public bool Enabled { get; set; }

    public int TargetSwitches { get; private set; }

    public int ScissorChanges { get; private set; }

    /// <summary>Scissor rectangles the device was given (a clip that leaves the rectangle as it is gives none).</summary>
    public int DeviceScissors { get; private set; }

    /// <summary>Clears the device was given (a clear under a picture hiding the whole screen gives none).</summary>
    public int DeviceClears { get; private set; }

    /// <summary>
    /// Draws the device was given: Raylib batches quads of one texture and mode into one, and a change of texture or
    /// mode, a scissor, a target or a shader ends the batched draw. Each costs the device its own set-up.
    /// </summary>
    public int DeviceDraws { get; private set; }

    /// <summary>Shared textures holding the small pictures, glyph atlases and corner pictures.</summary>
    public int Pages { get; internal set; }

    /// <summary>Vertices sent to the device (four to a quad).</summary>
    public int Vertices { get; private set; }

    /// <summary>Design pixels covered by the frame's shapes and pictures, clears not counted (texts are not measured).</summary>
    public double CoveredArea { get; private set; }

    internal void Reset()
    {
        kinds.Clear();
        largest.Clear();
        TargetSwitches = 0;
        ScissorChanges = 0;
        DeviceScissors = 0;
        DeviceClears = 0;
        CoveredArea = 0;
        DeviceDraws = 0;
        Vertices = 0;
        lastKind = null;
        markedVertices = 0;
        markedDraws = 0;
    }

    /// <summary>
    /// A draw of <paramref name="kind"/>; <paramref name="batchVertices"/> and <paramref name="batchDraws"/> are what
    /// the batch holds before it, so the vertices since the last draw go to the last draw's kind.
    /// </summary>
    internal void Draw(string kind, float width, float height, int batchVertices, int batchDraws, string? what = null)
    {
        Mark(batchVertices, batchDraws);
        lastKind = kind;
        double area = Math.Abs((double)width * height);
        var (count, total, vertices) = kinds.GetValueOrDefault(kind);
        kinds[kind] = (count + 1, total + area, vertices);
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

    /// <summary>The batch is about to go to the device holding these vertices in these draws.</summary>
    internal void Flush(int batchVertices, int batchDraws)
    {
        Mark(batchVertices, batchDraws);
        DeviceDraws += batchDraws;
        markedVertices = 0;
        markedDraws = 0;
    }

    internal void TargetSwitch() => TargetSwitches++;

    internal void ScissorChange() => ScissorChanges++;

    internal void DeviceScissor() => DeviceScissors++;

    internal void DeviceClear() => DeviceClears++;

    private void Mark(int batchVertices, int batchDraws)
    {
        if (batchVertices < markedVertices)
        {
            // The batch filled up and went out by itself in between; what the last draw added is not known.
            DeviceDraws += markedDraws;
            markedVertices = 0;
        }

        int added = batchVertices - markedVertices;
        Vertices += added;
        if (lastKind != null)
        {
            var (count, area, vertices) = kinds[lastKind];
            kinds[lastKind] = (count, area, vertices + added);
        }

        markedVertices = batchVertices;
        markedDraws = batchDraws;
    }

    /// <summary>The frame in lines: each kind with its draws, area in screens of the given size and vertices, then the largest pictures.</summary>
    public string Report(int screenWidth, int screenHeight)
    {
        var screen = (double)screenWidth * screenHeight;
        var sb = new StringBuilder();
        foreach (var (kind, (count, area, vertices)) in kinds.OrderByDescending(k => k.Value.Area))
        {
            sb.Append(CultureInfo.InvariantCulture, $"{kind}: {count} draws, {area / screen:F2} screens, {vertices} vertices\n");
        }

        sb.Append(CultureInfo.InvariantCulture, $"device draws: {DeviceDraws}, vertices: {Vertices}, pages: {Pages}, target switches: {TargetSwitches}, scissor changes: {ScissorChanges} ({DeviceScissors} to the device), clears to the device: {DeviceClears}\n");
        foreach (var (area, what) in largest)
        {
            sb.Append(CultureInfo.InvariantCulture, $"  {area / screen:F2} screens: {what}\n");
        }

        return sb.ToString();
    }
}
