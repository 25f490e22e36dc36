/*
 * Takes a snapshot of objects from a source delegate, groups it by type name and draws the totals
 * as a table. TakeSample fills the records and the sample totals, and runs when the button in
 * DrawContent is pressed; Summary and the table only read that stored state, so the figures stay
 * as they were until the next sample. The default source collects every loaded asset and active
 * scene object, while the other constructor accepts any sequence of samples.
 */
using System.Globalization;
using Engine.Mathematics;
using Engine.Rendering;

namespace TesselCore.Debug;

/// <summary>The console's page that takes a snapshot of every loaded object, summed by type, largest first.</summary>
public sealed class RuntimeMemorySummaryWindow : ScrollableDebugWindow
{
    /// <summary>
    /// Width of the count column and of the size column; the name column takes what is left.
    /// </summary>
    private const float Column = 80;

    private readonly List<MemorySummaryRecord> records = new();
    /// <summary>
    /// Called once per sample and enumerated as the totals are built, so a lazy sequence reads the
    /// objects at that moment.
    /// </summary>
    private readonly Func<IEnumerable<MemorySample>> source;

    public RuntimeMemorySummaryWindow()
        : this(() => RuntimeMemoryInformationWindow.Collect("Object"))
    {
    }

    public RuntimeMemorySummaryWindow(Func<IEnumerable<MemorySample>> source)
    {
        this.source = source ?? throw new ArgumentNullException(nameof(source));
    }

    public IReadOnlyList<MemorySummaryRecord> Records => records;

    /// <summary>
    /// MinValue means no sample has been taken yet; Summary and DrawContent both test for it to
    /// choose the prompt over the figures.
    /// </summary>
    public DateTime SampleTime { get; private set; } = DateTime.MinValue;

    public int SampleCount { get; private set; }

    public long SampleSize { get; private set; }

    /// <summary>Replaces the records with a fresh sample: larger size first, then the smaller count, then the name.</summary>
    public void TakeSample()
    {
        records.Clear();
        SampleTime = DateTime.SpecifyKind(Core.Timing.TimeMgr.UtcClock(), DateTimeKind.Utc);
        SampleCount = 0;
        SampleSize = 0;
        foreach (var s in source())
        {
            SampleCount++;
            SampleSize += s.Size;
            // A linear search is made for each object, so the cost grows with objects times
            // distinct types. Names are matched exactly, including case.
            var record = records.Find(r => r.Name == s.Type);
            if (record == null)
            {
                record = new MemorySummaryRecord(s.Type);
                records.Add(record);
            }

            record.Count++;
            record.Size += s.Size;
        }

        // Two types of 4096 bytes with counts 2 and 8 are listed with the count of 2 first, as its
        // objects are larger on average.
        records.Sort(static (a, b) =>
        {
            int c = b.Size.CompareTo(a.Size);
            if (c == 0)
            {
                c = a.Count.CompareTo(b.Count);
            }

            return c != 0 ? c : string.Compare(a.Name, b.Name, StringComparison.CurrentCulture);
        });
    }

    /// <summary>The line above the table.</summary>
    public string Summary() => SampleTime <= DateTime.MinValue
        ? "<b>Please take sample first.</b>"
        : string.Format(CultureInfo.InvariantCulture, "<b>{0} Objects ({1}) obtained at {2}.</b>", SampleCount, GetByteLengthString(SampleSize),
            SampleTime.ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));

    protected override void DrawContent()
    {
        var style = DebuggerConsoleMB.TextStyle;
        DrawLine("<b>Runtime Memory Summary</b>");
        BeginBox();
        // The button is handled before the summary and table are drawn, so a new sample shows in
        // the same pass. The records are also not being enumerated yet when TakeSample clears
        // them.
        if (Gui.Button(new Rect(Area.X + 4, Cursor, Area.Width - 8, ButtonHeight), "Take Sample", style))
        {
            TakeSample();
        }

        Cursor += ButtonHeight + 4;
        DrawLine(Summary());
        if (SampleTime > DateTime.MinValue)
        {
            Row("<b>Type</b>", "<b>Count</b>", "<b>Size</b>");
            foreach (var r in records)
            {
                Row(r.Name, r.Count.ToString(CultureInfo.InvariantCulture), GetByteLengthString(r.Size));
            }
        }

        EndBox();
    }

    private void Row(string name, string count, string size)
    {
        var style = DebuggerConsoleMB.TextStyle;
        // With an area 408 wide, w is 400: the name gets 240, the count starts 240 in and the size
        // 320 in, each 80 wide.
        float x = Area.X + 4, w = Area.Width - 8;
        Gui.Label(new Rect(x, Cursor, w - (2 * Column), RowHeight), name, style);
        Gui.Label(new Rect(x + w - (2 * Column), Cursor, Column, RowHeight), count, style);
        Gui.Label(new Rect(x + w - Column, Cursor, Column, RowHeight), size, style);
        Cursor += RowHeight;
    }
}
