using System.Globalization;
using Engine.Diagnostics;
using Engine.Host;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timing;
using TesselCore.Core.Timing;

namespace TesselCore.Debug;

/// <summary>The console's log page: the latest main-thread log lines by kind, with filters and the selected line's stack.</summary>
public sealed class ConsoleWindow : IDebugWindow
{
    private const float Row = 34;

    private readonly Queue<LogNode> nodes = new();
    private readonly Stack<LogNode> pool = new();
    private readonly List<LogNode> shown = new();
    private readonly string?[] captions = new string?[4];
    private readonly int[] captionKeys = [-1, -1, -1, -1];
    private LogNode? selectedShown;
    private int selectedChars;
    private string selectedTitle = string.Empty;
    private string selectedStack = string.Empty;

    public bool LockScroll { get; set; } = true;

    public int MaxLine { get; set; } = 100;

    public bool InfoFilter { get; set; } = true;

    public bool WarningFilter { get; set; } = true;

    public bool ErrorFilter { get; set; } = true;

    public bool FatalFilter { get; set; } = true;

    public int InfoCount { get; private set; }

    public int WarningCount { get; private set; }

    public int ErrorCount { get; private set; }

    public int FatalCount { get; private set; }

    public static Color InfoColor => Color.White;

    public static Color WarningColor => new(1f, 0.92156863f, 0.015686275f, 1f);

    public static Color ErrorColor => new(1f, 0f, 0f, 1f);

    public static Color FatalColor => new(0.7f, 0.2f, 0.2f, 1f);

    public LogNode? SelectedNode { get; private set; }

    public IReadOnlyCollection<LogNode> Nodes => nodes;

    public void Initialize(params object[] args)
    {
        EngineLog.MainThreadMessageLogged += OnLogMessageReceived;
        InfoFilter = WarningFilter = ErrorFilter = FatalFilter = LockScroll = true;
    }

    public void Shutdown()
    {
        EngineLog.MainThreadMessageLogged -= OnLogMessageReceived;
        Clear();
    }

    public void OnEnter()
    {
    }

    public void OnExit()
    {
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    public void Clear()
    {
        while (nodes.Count > 0)
        {
            pool.Push(nodes.Dequeue());
        }

        SelectedNode = null;
    }

    public void OnLogMessageReceived(string message, string stack, LogLevel kind)
    {
        var node = pool.Count > 0 ? pool.Pop() : new LogNode();
        node.Fill(DateTime.SpecifyKind(TimeMgr.UtcClock(), DateTimeKind.Utc), Time.FrameCount, kind == LogLevel.Assert ? LogLevel.Error : kind, message, stack);
        if (ReferenceEquals(node, selectedShown))
        {
            selectedShown = null; // a pooled node refilled: its old texts no longer fit it
        }

        nodes.Enqueue(node);
        while (nodes.Count > MaxLine)
        {
            var old = nodes.Dequeue();
            if (ReferenceEquals(old, SelectedNode))
            {
                SelectedNode = null;
            }

            pool.Push(old);
        }
    }

    public void RefreshCount()
    {
        InfoCount = WarningCount = ErrorCount = FatalCount = 0;
        foreach (var n in nodes)
        {
            switch (n.Kind)
            {
                case LogLevel.Info: InfoCount++; break;
                case LogLevel.Warning: WarningCount++; break;
                case LogLevel.Error: ErrorCount++; break;
                case LogLevel.Exception: FatalCount++; break;
            }
        }
    }

    /// <summary>The newest nodes, oldest first (all when count is 0 or more than held).</summary>
    public void GetRecentLogs(List<LogNode> results, int count = 0)
    {
        results.Clear();
        int skip = count <= 0 ? 0 : Math.Max(0, nodes.Count - count);
        results.AddRange(nodes.Skip(skip));
    }

    public static Color GetLogStringColor(LogLevel kind) => kind switch
    {
        LogLevel.Error => ErrorColor,
        LogLevel.Warning => WarningColor,
        LogLevel.Info => InfoColor,
        LogLevel.Exception => FatalColor,
        _ => Color.White,
    };

    public static string Hex(Color c) => string.Create(CultureInfo.InvariantCulture,
        $"{(byte)MathF.Round(c.R * 255):x2}{(byte)MathF.Round(c.G * 255):x2}{(byte)MathF.Round(c.B * 255):x2}{(byte)MathF.Round(c.A * 255):x2}");

    public void OnDraw(Rect area)
    {
        RefreshCount();
        var style = DebuggerConsoleMB.TextStyle;
        float x = area.X, y = area.Y, w = area.Width;
        if (Gui.Button(new Rect(x, y, 150, 42), "Clear All", style))
        {
            Clear();
        }

        if (Gui.Button(new Rect(x + 156, y, 190, 42), LockScroll ? "[x] Lock Scroll" : "[ ] Lock Scroll", style))
        {
            LockScroll = !LockScroll;
        }

        y += 48;
        float fw = (w - 12) / 4;
        if (Gui.Button(new Rect(x, y, fw, 42), Caption(0, InfoFilter, "Info", InfoCount), DebuggerConsoleMB.TabStyle))
        {
            InfoFilter = !InfoFilter;
        }

        if (Gui.Button(new Rect(x + fw + 4, y, fw, 42), Caption(1, WarningFilter, "Warning", WarningCount), DebuggerConsoleMB.TabStyle))
        {
            WarningFilter = !WarningFilter;
        }

        if (Gui.Button(new Rect(x + (2 * (fw + 4)), y, fw, 42), Caption(2, ErrorFilter, "Error", ErrorCount), DebuggerConsoleMB.TabStyle))
        {
            ErrorFilter = !ErrorFilter;
        }

        if (Gui.Button(new Rect(x + (3 * (fw + 4)), y, fw, 42), Caption(3, FatalFilter, "Fatal", FatalCount), DebuggerConsoleMB.TabStyle))
        {
            FatalFilter = !FatalFilter;
        }

        y += 48;
        float stackHeight = 220;
        float listBottom = area.Y + area.Height - stackHeight - 6;
        int rows = Math.Max(1, (int)((listBottom - y) / Row));
        shown.Clear();
        foreach (var n in nodes)
        {
            if (Passes(n))
            {
                shown.Add(n);
            }
        }

        if (SelectedNode != null && !shown.Contains(SelectedNode))
        {
            SelectedNode = null;
        }

        // Only the visible rows are laid out: with the scroll locked, the newest.
        int maxChars = (int)(w / (DebuggerConsoleMB.RowStyle.FontSize * 0.55f));
        int first = LockScroll ? Math.Max(0, shown.Count - rows) : 0;
        for (int i = first; i < shown.Count && i < first + rows; i++)
        {
            var n = shown[i];
            bool selected = ReferenceEquals(n, SelectedNode);
            if (Gui.Button(new Rect(x, y, w, Row - 2), string.Empty, selected ? DebuggerConsoleMB.SelectedTabStyle : DebuggerConsoleMB.RowStyle))
            {
                SelectedNode = selected ? null : n;
            }

            Gui.Label(new Rect(x + 6, y + 5, w - 12, Row - 6), n.TextFitting(maxChars), DebuggerConsoleMB.RowStyle);

            y += Row;
        }

        y = listBottom + 6;
        if (SelectedNode != null)
        {
            var sel = SelectedNode;
            if (!ReferenceEquals(sel, selectedShown) || maxChars != selectedChars)
            {
                selectedShown = sel;
                selectedChars = maxChars;
                selectedTitle = "<color=#" + Hex(GetLogStringColor(sel.Kind)) + "><b>" + LogNode.Fit(sel.Message, maxChars - 10, 1) + "</b></color>";
                selectedStack = LogNode.Fit(sel.Stack, maxChars, 8);
            }

            Gui.Label(new Rect(x, y, w - 110, Row), selectedTitle, style);
            if (Gui.Button(new Rect(x + w - 100, y, 96, 40), "COPY", style))
            {
                Application.Clipboard = sel.Message + Environment.NewLine + Environment.NewLine + sel.Stack;
            }

            Gui.Label(new Rect(x, y + 46, w, stackHeight - 46), selectedStack, DebuggerConsoleMB.RowStyle);
        }
    }

    // A filter's caption is formed again only when its count or its state changes, not every frame.
    private string Caption(int slot, bool on, string kind, int count)
    {
        int key = (count << 1) | (on ? 1 : 0);
        if (captionKeys[slot] != key || captions[slot] == null)
        {
            captionKeys[slot] = key;
            captions[slot] = string.Format(CultureInfo.InvariantCulture, "{0} {1} ({2})", on ? "[x]" : "[ ]", kind, count);
        }

        return captions[slot]!;
    }

    private bool Passes(LogNode n) => n.Kind switch
    {
        LogLevel.Error => ErrorFilter,
        LogLevel.Warning => WarningFilter,
        LogLevel.Info => InfoFilter,
        LogLevel.Exception => FatalFilter,
        _ => false,
    };
}
