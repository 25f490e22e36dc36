using System.Globalization;
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace TesselCore.Debug;

/// <summary>
/// Base of the console's content pages: a scroll view over rows laid out top to bottom; the content's height is the
/// one the last pass reached.
/// </summary>
public abstract class ScrollableDebugWindow : IDebugWindow
{
    public const float RowHeight = 20;
    public const float MaxLabelWidth = 240;
    public const float ButtonHeight = 30;

    private static readonly string[] Units = ["KB", "MB", "GB", "TB", "PB", "EB"];

    private float contentHeight;
    private readonly List<float> boxHeights = new();
    private float boxTop;
    private int boxIndex;

    /// <summary>The scroll offset of the page body.</summary>
    public Vector2 ScrollPosition { get; set; }

    /// <summary>The page's content area in its own coordinates (inside the scroll view).</summary>
    protected Rect Area { get; private set; }

    protected float Cursor { get; set; }

    protected float LabelWidth => MathF.Min(MaxLabelWidth, MathF.Round(Area.Width * 0.42f));

    public virtual void Initialize(params object[] args)
    {
    }

    public virtual void Shutdown()
    {
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    public void OnDraw(Rect area)
    {
        float width = area.Width - 6;
        ScrollPosition = Gui.BeginScrollView(area, ScrollPosition, new Rect(0, 0, width, contentHeight));
        try
        {
            Area = new Rect(0, 0, width, MathF.Max(area.Height, contentHeight));
            Cursor = 0;
            boxIndex = 0;
            DrawContent();
            contentHeight = Cursor + 4;
        }
        finally
        {
            Gui.EndScrollView();
        }
    }

    /// <summary>"{0} Bytes" below 1024 (negatives too), else the largest fitting unit with two decimals.</summary>
    public static string GetByteLengthString(long byteLength)
    {
        if (byteLength < 1024)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0} Bytes", byteLength);
        }

        int unit = 0;
        while (unit < Units.Length - 1 && byteLength >= 1L << (10 * (unit + 2)))
        {
            unit++;
        }

        float value = byteLength / (float)(1L << (10 * (unit + 1)));
        return string.Format(CultureInfo.InvariantCulture, "{0:F2} {1}", value, Units[unit]);
    }

    protected abstract void DrawContent();

    /// <summary>One row: the label in its column, then the value; either goes over more lines when it is long.</summary>
    protected void DrawItem(string title, string content)
    {
        var style = DebuggerConsoleMB.TextStyle;
        float valueWidth = Area.Width - LabelWidth;
        title = Wrap(title ?? string.Empty, LabelWidth - 8, style.FontSize, out int titleLines);
        content = Wrap(content ?? string.Empty, valueWidth, style.FontSize, out int lines);
        float height = RowHeight + ((Math.Max(lines, titleLines) - 1) * style.FontSize * 1.15f);
        Gui.Label(new Rect(Area.X + 4, Cursor, LabelWidth - 4, height), title, style);
        Gui.Label(new Rect(Area.X + LabelWidth, Cursor, valueWidth, height), content, style);
        Cursor += height;
    }

    protected void DrawLine(string text, float height = RowHeight)
    {
        Gui.Label(new Rect(Area.X, Cursor, Area.Width, height), text, DebuggerConsoleMB.TextStyle);
        Cursor += height;
    }

    protected void Space(float height) => Cursor += height;

    protected bool DrawButton(string text, float height = ButtonHeight)
    {
        bool pressed = Gui.Button(new Rect(Area.X, Cursor, Area.Width, height), text, DebuggerConsoleMB.TextStyle);
        Cursor += height + 4;
        return pressed;
    }

    /// <summary>Opens a box behind the rows that follow, as tall as they were at the last pass (boxes follow one another, never nest).</summary>
    protected void BeginBox()
    {
        boxTop = Cursor;
        float height = boxIndex < boxHeights.Count ? boxHeights[boxIndex] : 0;
        Gui.Box(new Rect(Area.X, Cursor, Area.Width, height), string.Empty, DebuggerConsoleMB.BoxStyle);
        Cursor += 4;
    }

    protected void EndBox()
    {
        Cursor += 4;
        if (boxIndex == boxHeights.Count)
        {
            boxHeights.Add(0);
        }

        boxHeights[boxIndex++] = Cursor - boxTop;
        Cursor += 4;
    }

    /// <summary>The standing buttons that end the settings page and each command page.</summary>
    protected void DrawStandingButtons()
    {
        var console = DebuggerConsoleMB.Debugger;
        Gui.Label(new Rect(Area.X, Cursor, MathF.Min(200, Area.Width), RowHeight), "【常驻命令按钮组】", DebuggerConsoleMB.TextStyle);
        Cursor += RowHeight;
        if (DrawButton("Open Reporter"))
        {
            console?.ShowReporter(true);
        }

        if (DrawButton("Hide Reporter"))
        {
            console?.ShowReporter(false);
        }

        if (DrawButton("Minimize Debugger") && console != null)
        {
            console.ShowFullWindow = false;
        }

        if (DrawButton("Exit Debugger") && console != null)
        {
            console.Enabled = false;
        }

        Space(2);
    }

    // A long text is broken into lines that fit the width (by an average glyph width), at blanks where it has them.
    private static string Wrap(string text, float width, float fontSize, out int lines)
    {
        int perLine = Math.Max(8, (int)(width / (fontSize * 0.56f)));
        lines = 1;
        if (text.Length <= perLine || text.Contains('\n', StringComparison.Ordinal))
        {
            foreach (char c in text)
            {
                lines += c == '\n' ? 1 : 0;
            }

            return text;
        }

        var sb = new System.Text.StringBuilder(text.Length + 8);
        int start = 0;
        while (text.Length - start > perLine)
        {
            int blank = text.LastIndexOf(' ', start + perLine, perLine);
            int end = blank > start ? blank : start + perLine;
            sb.Append(text, start, end - start).Append('\n');
            lines++;
            start = blank > start ? end + 1 : end;
        }

        return sb.Append(text, start, text.Length - start).ToString();
    }
}
