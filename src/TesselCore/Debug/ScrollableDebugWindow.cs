using System.Globalization;
using Engine.Mathematics;
using Engine.Rendering;

namespace TesselCore.Debug;

/// <summary>Base of the console's content pages: rows laid out top to bottom from the area's corner.</summary>
public abstract class ScrollableDebugWindow : IDebugWindow
{
    public const float RowHeight = 38;
    public const float LabelWidth = 270;

    private static readonly string[] Units = ["KB", "MB", "GB", "TB", "PB", "EB"];

    protected Rect Area { get; private set; }

    protected float Cursor { get; set; }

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
        Area = area;
        Cursor = area.Y;
        DrawContent();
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

    /// <summary>One row: the label in its column, then the value.</summary>
    protected void DrawItem(string title, string content)
    {
        if (Cursor + RowHeight <= Area.Y + Area.Height)
        {
            Gui.Label(new Rect(Area.X, Cursor, LabelWidth, RowHeight), title, DebuggerConsoleMB.TextStyle);
            Gui.Label(new Rect(Area.X + LabelWidth, Cursor, Area.Width - LabelWidth, RowHeight), content, DebuggerConsoleMB.TextStyle);
        }

        Cursor += RowHeight;
    }

    protected void DrawLine(string text, float height = RowHeight)
    {
        if (Cursor + height <= Area.Y + Area.Height)
        {
            Gui.Label(new Rect(Area.X, Cursor, Area.Width, height), text, DebuggerConsoleMB.TextStyle);
        }

        Cursor += height;
    }

    protected bool DrawButton(string text, float height = 46)
    {
        bool pressed = Cursor + height <= Area.Y + Area.Height
            && Gui.Button(new Rect(Area.X, Cursor, Area.Width, height), text, DebuggerConsoleMB.TextStyle);
        Cursor += height + 4;
        return pressed;
    }
}
