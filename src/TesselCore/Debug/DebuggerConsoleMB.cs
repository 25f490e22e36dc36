using System.Globalization;
using Engine.Host;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Storage;
using Engine.Timing;

namespace TesselCore.Debug;

/// <summary>
/// The in-game debug console: a frame-rate button that opens a window with a tree of tabbed pages (log, debug
/// commands, information, memory, settings), drawn by the engine's GUI pass over everything else.
/// </summary>
public sealed class DebuggerConsoleMB : Behaviour
{
    public const string WidthKey = "Key_DebuggerConsoleMB_Width";
    public const string HeightKey = "Key_DebuggerConsoleMB_Height";
    public const string ScaleKey = "Key_DebuggerConsoleMB_WindowScale";
    public const float DefaultWindowScale = 2f;

    public static readonly Rect DefaultIconRect = new(10, 10, 40, 30);
    public static readonly Rect DefaultWindowRect = new(10, 10, 450, 650);

    public static readonly string[] MemoryKinds = ["Object", "Texture", "Mesh", "Material", "Shader", "AnimationClip", "AudioClip", "Font", "TextAsset", "DataObject"];

    private const float ToolbarHeight = 44;

    private readonly DebugWindowGroup root = new();
    private bool registered;
    private float windowScale = DefaultWindowScale;

    public DebuggerConsoleMB()
    {
        Debugger = this;
    }

    /// <summary>The live console, for its pages.</summary>
    public static DebuggerConsoleMB? Debugger { get; private set; }

    public static GuiStyle TextStyle { get; } = new() { FontSize = 24 };

    public static GuiStyle RowStyle { get; } = new() { FontSize = 20, ButtonColor = new Color(0.1f, 0.12f, 0.14f, 0.9f) };

    public static GuiStyle PanelStyle { get; } = new() { FontSize = 24, ButtonColor = new Color(0.05f, 0.06f, 0.08f, 0.88f) };

    public static GuiStyle TabStyle { get; } = new() { FontSize = 20 };

    public static GuiStyle SelectedTabStyle { get; } = new() { FontSize = 20, ButtonColor = new Color(0.2f, 0.45f, 0.55f, 1f) };

    public bool ActiveWindow { get; set; } = true;

    public bool ShowFullWindow { get; set; }

    public Rect IconRect { get; set; } = DefaultIconRect;

    public Rect WindowRect { get; set; } = DefaultWindowRect;

    public float WindowScale
    {
        get => windowScale;
        set
        {
            windowScale = value;
            Prefs.SetFloat(ScaleKey, value);
        }
    }

    public FpsCounter FpsCounter { get; } = new(0.5f);

    public ConsoleWindow ConsoleWindow { get; } = new();

    public DebugWindowGroup Root => root;

    public void SetIsShowFullWindow(bool show) => ShowFullWindow = show;

    public void RegisterDebuggerWindow(string path, IDebugWindow window, params object[] args)
    {
        ArgumentNullException.ThrowIfNull(window, "Debugger window is invalid.");
        root.RegisterDebuggerWindow(path, window);
        window.Initialize(args);
    }

    public bool UnregisterDebuggerWindow(string path) => root.UnregisterDebuggerWindow(path);

    public IDebugWindow? GetDebuggerWindow(string path) => root.GetDebuggerWindow(path);

    public bool SelectDebuggerWindow(string path) => root.SelectDebuggerWindow(path);

    public void ResetLayout()
    {
        IconRect = DefaultIconRect;
        WindowRect = DefaultWindowRect;
        WindowScale = DefaultWindowScale;
    }

    public void GetRecentLogs(List<LogNode> results, int count = 0) => ConsoleWindow.GetRecentLogs(results, count);

    /// <summary>The frame-rate button's text, in the colour of the worst kind held.</summary>
    public string FpsButtonText()
    {
        var log = ConsoleWindow;
        log.RefreshCount();
        var color = log.FatalCount > 0 ? ConsoleWindow.FatalColor
            : log.ErrorCount > 0 ? ConsoleWindow.ErrorColor
            : log.WarningCount > 0 ? ConsoleWindow.WarningColor
            : ConsoleWindow.InfoColor;
        return string.Format(CultureInfo.InvariantCulture, "<color=#{0}><b>FPS: {1:F2}</b></color>", ConsoleWindow.Hex(color), FpsCounter.CurrentFps);
    }

    protected override void Awake() => EnsureRegistered();

    protected override void OnDestroy()
    {
        root.Shutdown();
        if (ReferenceEquals(Debugger, this))
        {
            Debugger = null;
        }
    }

    protected override void Update()
    {
        EnsureRegistered();
        if (ActiveWindow)
        {
            root.OnUpdate(Time.DeltaTime, Time.UnscaledDeltaTime);
        }

        FpsCounter.Update(Time.UnscaledDeltaTime);
    }

    protected override void OnGUI()
    {
        if (!ActiveWindow)
        {
            return;
        }

        if (!ShowFullWindow)
        {
            var icon = new Rect(IconRect.X, IconRect.Y, 210, 50);
            if (Gui.Button(icon, FpsButtonText(), TextStyle))
            {
                ShowFullWindow = true;
            }

            return;
        }

        // The window keeps to the screen, whatever its saved size.
        float w = MathF.Min(WindowRect.Width * 1.6f, Screen.Width - (2 * WindowRect.X));
        float h = MathF.Min(WindowRect.Height * 1.6f, Screen.Height - (2 * WindowRect.Y));
        var win = new Rect(WindowRect.X, WindowRect.Y, w, h);
        Gui.Button(win, string.Empty, PanelStyle);
        Gui.Label(new Rect(win.X + 8, win.Y + 6, w - 16, 30), "<b>TesselFrame Debugger</b>", TextStyle);
        float y = win.Y + 42;
        y = DrawWindowGroup(root, win.X + 6, y, w - 12, isRoot: true);
        if (!ShowFullWindow)
        {
            return;
        }

        var page = Leaf(root);
        page?.OnDraw(new Rect(win.X + 8, y + 4, w - 16, win.Y + h - y - 10));
    }

    private static IDebugWindow? Leaf(DebugWindowGroup group)
    {
        var w = group.SelectedWindow;
        while (w is DebugWindowGroup g)
        {
            w = g.SelectedWindow;
        }

        return w;
    }

    private float DrawWindowGroup(DebugWindowGroup group, float x, float y, float width, bool isRoot)
    {
        var names = group.Names;
        int count = names.Length + (isRoot ? 1 : 0);
        if (count == 0)
        {
            return y;
        }

        float bw = (width - ((count - 1) * 3)) / count;
        for (int i = 0; i < count; i++)
        {
            var rect = new Rect(x + (i * (bw + 3)), y, bw, ToolbarHeight);
            bool close = i == names.Length;
            string caption = close ? "<b>Close</b>" : group.Captions[i];
            if (Gui.Button(rect, caption, i == group.SelectedIndex ? SelectedTabStyle : TabStyle))
            {
                if (close)
                {
                    ShowFullWindow = false;
                    return y + ToolbarHeight;
                }

                if (i != group.SelectedIndex)
                {
                    group.SelectedWindow?.OnExit();
                    group.SelectedIndex = i;
                    group.SelectedWindow?.OnEnter();
                }
            }
        }

        y += ToolbarHeight + 4;
        return group.SelectedWindow is DebugWindowGroup child ? DrawWindowGroup(child, x, y, width, isRoot: false) : y;
    }

    private void EnsureRegistered()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        RegisterDebuggerWindow("Console", ConsoleWindow);
        RegisterDebuggerWindow("GM/Frame", new GMCommandWindow(GMMgr.CommandTypeNames[0]));
        RegisterDebuggerWindow("GM/Logic", new GMCommandWindow(GMMgr.CommandTypeNames[1]));
        RegisterDebuggerWindow("GM/Game", new GMCommandWindow(GMMgr.CommandTypeNames[2]));
        RegisterDebuggerWindow("Information/System", new SystemInformationWindow());
        foreach (var kind in MemoryKinds)
        {
            RegisterDebuggerWindow("Profiler/Memory/" + (kind == "Object" ? "All" : kind), RuntimeMemoryInformationWindow.ForKind(kind));
        }

        RegisterDebuggerWindow("Other/Settings", new SettingsWindow());
        float scale = Prefs.HasKey(ScaleKey) ? Prefs.GetFloat(ScaleKey) : DefaultWindowScale;
        WindowScale = scale;
        WindowRect = new Rect(DefaultWindowRect.X, DefaultWindowRect.Y, Prefs.GetFloat(WidthKey, DefaultWindowRect.Width), Prefs.GetFloat(HeightKey, DefaultWindowRect.Height));
    }
}
