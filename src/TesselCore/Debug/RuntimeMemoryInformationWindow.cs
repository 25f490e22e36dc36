using System.Globalization;
using Engine.Content;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scene;

namespace TesselCore.Debug;

/// <summary>
/// A window of the debug console for one kind of engine object: takes a sample of every loaded object of the kind
/// with its size, sorted largest first, and flags neighbours with the same name, type and size as likely duplicates.
/// </summary>
public sealed class RuntimeMemoryInformationWindow : ScrollableDebugWindow
{
    public const int MaxShowCount = 300;

    /// <summary>Estimated bytes of a scene object: the object and each of its components.</summary>
    public const long SceneObjectBytes = 256;
    public const long ComponentBytes = 96;

    private readonly List<MemorySample> samples = new();
    private readonly Func<IEnumerable<MemorySample>> source;

    public RuntimeMemoryInformationWindow(string kindName, Func<IEnumerable<MemorySample>> source)
    {
        KindName = kindName;
        this.source = source ?? throw new ArgumentNullException(nameof(source));
    }

    public string KindName { get; }

    public IReadOnlyList<MemorySample> Samples => samples;

    public DateTime SampleTime { get; private set; } = DateTime.MinValue;

    public long SampleSize { get; private set; }

    public long DuplicateSize { get; private set; }

    public int DuplicateCount { get; private set; }

    /// <summary>A window over the loaded assets of one kind ("Texture"), or of every asset and scene object ("Object").</summary>
    public static RuntimeMemoryInformationWindow ForKind(string kindName) => new(kindName, () => Collect(kindName));

    public void TakeSample()
    {
        SampleTime = DateTime.SpecifyKind(Core.Timing.TimeMgr.UtcClock(), DateTimeKind.Utc);
        SampleSize = DuplicateSize = 0;
        DuplicateCount = 0;
        samples.Clear();
        foreach (var s in source())
        {
            SampleSize += s.Size;
            samples.Add(s);
        }

        samples.Sort(static (a, b) =>
        {
            int c = b.Size.CompareTo(a.Size);
            if (c == 0)
            {
                c = string.CompareOrdinal(a.Type, b.Type);
            }

            return c != 0 ? c : string.CompareOrdinal(a.Name, b.Name);
        });
        for (int i = 0; i + 1 < samples.Count; i++)
        {
            MemorySample a = samples[i], b = samples[i + 1];
            if (a.Name == b.Name && a.Type == b.Type && a.Size == b.Size)
            {
                b.Highlight = true;
                DuplicateSize += b.Size;
                DuplicateCount++;
            }
        }
    }

    /// <summary>The summary line under the title.</summary>
    public string Summary()
    {
        if (SampleTime == DateTime.MinValue)
        {
            return string.Format(CultureInfo.InvariantCulture, "<b>Please take sample for {0} first.</b>", KindName);
        }

        string at = SampleTime.ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        return DuplicateCount == 0
            ? string.Format(CultureInfo.InvariantCulture, "<b>{0} {1}s ({2}) obtained at {3}.</b>", samples.Count, KindName, GetByteLengthString(SampleSize), at)
            : string.Format(CultureInfo.InvariantCulture, "<b>{0} {1}s ({2}) obtained at {3}, while {4} {1}s ({5}) might be duplicated.</b>",
                samples.Count, KindName, GetByteLengthString(SampleSize), at, DuplicateCount, GetByteLengthString(DuplicateSize));
    }

    protected override void DrawContent() => Cursor = Draw(Area.X, Area.Y, Area.Width);

    /// <summary>The window's title, button, summary and up to 300 rows, drawn by the GUI pass from (x, y); answers where they end.</summary>
    public float Draw(float x, float y, float width)
    {
        var style = DebuggerConsoleMB.TextStyle;
        Gui.Label(new Rect(x, y, width, RowHeight), string.Format(CultureInfo.InvariantCulture, "<b>{0} Runtime Memory Information</b>", KindName), style);
        if (Gui.Button(new Rect(x, y + RowHeight + 2, width, ButtonHeight), "Take Sample for " + KindName, style))
        {
            TakeSample();
        }

        float row = y + RowHeight + ButtonHeight + 6;
        Gui.Label(new Rect(x, row, width, RowHeight * 2), Summary(), DebuggerConsoleMB.RowStyle);
        row += RowHeight * 2;
        if (samples.Count == 0)
        {
            return row;
        }

        float typeX = x + (width * 0.45f), sizeX = x + (width * 0.75f);
        Gui.Label(new Rect(x, row, typeX - x, RowHeight), "<b>" + KindName + " Name</b>", style);
        Gui.Label(new Rect(typeX, row, sizeX - typeX, RowHeight), "<b>Type</b>", style);
        Gui.Label(new Rect(sizeX, row, x + width - sizeX, RowHeight), "<b>Size</b>", style);
        for (int i = 0; i < samples.Count && i < MaxShowCount; i++)
        {
            var s = samples[i];
            row += RowHeight;
            Gui.Label(new Rect(x, row, typeX - x, RowHeight), Cell(s.Name, s.Highlight), style);
            Gui.Label(new Rect(typeX, row, sizeX - typeX, RowHeight), Cell(s.Type, s.Highlight), style);
            Gui.Label(new Rect(sizeX, row, x + width - sizeX, RowHeight), Cell(GetByteLengthString(s.Size), s.Highlight), style);
        }

        return row + RowHeight;
    }

    private static string Cell(string text, bool highlight) => highlight ? "<color=yellow>" + text + "</color>" : text;

    /// <summary>The loaded assets of one kind, or every asset and scene object for "Object".</summary>
    internal static IEnumerable<MemorySample> Collect(string kindName)
    {
        bool all = kindName == "Object";
        foreach (var a in Resources.GetLoadedAssets())
        {
            if (all || a.Kind == kindName)
            {
                yield return new MemorySample(Path.GetFileName(a.Path), a.Kind, a.Size);
            }
        }

        if (!all)
        {
            yield break;
        }

        var objects = new List<SceneObject>();
        SceneObject.GetActiveObjects(objects);
        foreach (var o in objects)
        {
            yield return new MemorySample(o.Name, nameof(SceneObject), SceneObjectBytes + (ComponentBytes * o.GetComponents<Component>().Length));
        }
    }
}
