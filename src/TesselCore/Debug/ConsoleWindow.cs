using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Host;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timing;
using TesselCore.Core.Events;
using TesselCore.Core.Timing;

namespace TesselCore.Debug;

/// <summary>The console's log page: the latest main-thread log lines by kind, with filters and the selected line's stack.</summary>
public sealed class ConsoleWindow : IDebugWindow
{
    private const float Row = 18;
    private const float Bar = 24;
    private const float StackHeight = 100;

    private readonly Queue<LogNode> nodes = new();
    private readonly Stack<LogNode> pool = new();
    private readonly List<LogNode> shown = new();
    private readonly Subscriptions subs = new();
    private readonly string?[] captions = new string?[4];
    private readonly int[] captionKeys = [-1, -1, -1, -1];
    private LogNode? selectedShown;
    private int selectedChars;
    private string selectedTitle = string.Empty;
    private string selectedStack = string.Empty;
    private int selectedStackLines;
    private Vector2 logScroll;
    private Vector2 stackScroll;

    public bool LockScroll { get; set; } = true;

    /// <summary>Moves the log list by <paramref name="pixels"/> (down when positive); it settles on whole lines.</summary>
    public void ScrollBy(float pixels) => logScroll.Y = MathF.Max(0, logScroll.Y + pixels);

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
        subs.Add(() => EngineLog.MainThreadMessageLogged += OnLogMessageReceived, () => EngineLog.MainThreadMessageLogged -= OnLogMessageReceived);
        InfoFilter = WarningFilter = ErrorFilter = FatalFilter = LockScroll = true;
    }

    public void Shutdown()
    {
        subs.Clear();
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

    /// <summary>Shows a held node's stack, as clicking its line does; a node not held clears the selection.</summary>
    public void Select(LogNode? node)
    {
        SelectedNode = node != null && nodes.Contains(node) ? node : null;
        stackScroll = Vector2.Zero;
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
        // A key press or release gets a pass of its own; the page draws only when repainting.
        if (Gui.CurrentEventType != GuiEventType.Repaint)
        {
            return;
        }

        RefreshCount();
        var style = DebuggerConsoleMB.TextStyle;
        var rowStyle = DebuggerConsoleMB.RowStyle;
        float x = area.X, y = area.Y, w = area.Width;
        if (Gui.Button(new Rect(x, y, 100, Bar), "Clear All", style))
        {
            Clear();
        }

        LockScroll = Gui.Toggle(new Rect(x + 104, y, 100, Bar), LockScroll, "Lock Scroll", style);
        y += Bar + 3;
        float fw = (w - 9) / 4;
        InfoFilter = Gui.Toggle(new Rect(x, y, fw, Bar), InfoFilter, Caption(0, "Info", InfoCount), rowStyle);
        WarningFilter = Gui.Toggle(new Rect(x + fw + 3, y, fw, Bar), WarningFilter, Caption(1, "Warning", WarningCount), rowStyle);
        ErrorFilter = Gui.Toggle(new Rect(x + (2 * (fw + 3)), y, fw, Bar), ErrorFilter, Caption(2, "Error", ErrorCount), rowStyle);
        FatalFilter = Gui.Toggle(new Rect(x + (3 * (fw + 3)), y, fw, Bar), FatalFilter, Caption(3, "Fatal", FatalCount), rowStyle);
        y += Bar + 4;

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

        // The list is a whole number of lines high and scrolls by whole lines, so no line shows cut under the filters.
        int lines = Math.Max(1, (int)((area.Y + area.Height - y - StackHeight - 8 - 4) / Row));
        float listHeight = (lines * Row) + 4;
        var listRect = new Rect(x, y, w, listHeight);
        Gui.Box(listRect, string.Empty, DebuggerConsoleMB.BoxStyle);
        if (LockScroll)
        {
            logScroll.Y = float.MaxValue;
        }
        else
        {
            logScroll.Y = MathF.Round(logScroll.Y / Row) * Row;
        }

        // Only the rows in sight are laid out and drawn.
        var inner = new Rect(x + 2, y + 2, w - 4, listHeight - 4);
        logScroll = Gui.BeginScrollView(inner, logScroll, new Rect(0, 0, inner.Width - 6, shown.Count * Row));
        int maxChars = (int)((inner.Width - 20) / (rowStyle.FontSize * 0.55f));
        int first = Math.Max(0, (int)(logScroll.Y / Row));
        int last = Math.Min(shown.Count, first + (int)(inner.Height / Row) + 2);
        for (int i = first; i < last; i++)
        {
            var n = shown[i];
            bool selected = ReferenceEquals(n, SelectedNode);
            bool on = Gui.Toggle(new Rect(0, i * Row, inner.Width - 6, Row - 1), selected, n.TextFitting(maxChars), rowStyle);
            if (on != selected)
            {
                SelectedNode = on ? n : null;
                if (on)
                {
                    stackScroll = Vector2.Zero;
                }
            }
        }

        Gui.EndScrollView();

        y += listHeight + 4;
        var stackRect = new Rect(x, y, w, StackHeight);
        Gui.Box(stackRect, string.Empty, DebuggerConsoleMB.BoxStyle);
        if (SelectedNode == null)
        {
            return;
        }

        var sel = SelectedNode;
        int stackChars = (int)((w - 16) / (rowStyle.FontSize * 0.55f));
        if (!ReferenceEquals(sel, selectedShown) || stackChars != selectedChars)
        {
            selectedShown = sel;
            selectedChars = stackChars;
            selectedTitle = "<color=#" + Hex(GetLogStringColor(sel.Kind)) + "><b>" + LogNode.Fit(sel.Message, stackChars - 12, 1) + "</b></color>";
            selectedStack = LogNode.Fit(sel.Stack, stackChars, 40);
            selectedStackLines = 1;
            foreach (char c in selectedStack)
            {
                selectedStackLines += c == '\n' ? 1 : 0;
            }
        }

        var pane = new Rect(x + 4, y + 4, w - 8, StackHeight - 8);
        float stackLine = rowStyle.FontSize * 1.15f;
        stackScroll = Gui.BeginScrollView(pane, stackScroll, new Rect(0, 0, pane.Width - 6, 34 + (selectedStackLines * stackLine)));
        Gui.Label(new Rect(0, 4, pane.Width - 70, Row), selectedTitle, style);
        if (Gui.Button(new Rect(pane.Width - 66, 0, 60, 30), "COPY", style))
        {
            Application.Clipboard = sel.Message + Environment.NewLine + Environment.NewLine + sel.Stack;
        }

        Gui.Label(new Rect(0, 34, pane.Width - 6, selectedStackLines * stackLine), selectedStack, rowStyle);
        Gui.EndScrollView();
    }

    // A filter's caption is formed again only when its count changes, not every frame.
    private string Caption(int slot, string kind, int count)
    {
        if (captionKeys[slot] != count || captions[slot] == null)
        {
            captionKeys[slot] = count;
            captions[slot] = string.Format(CultureInfo.InvariantCulture, "{0} ({1})", kind, count);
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
