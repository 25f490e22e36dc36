/*
 * Builds a tree of debug pages once and draws, at each GUI pass, either a small frame-rate window
 * or the full tabbed one. The constructor publishes the instance through Debugger, then Awake or
 * the first Update registers the pages. Update passes time to the page tree and the frame counter,
 * while OnGUI scales the GUI matrix and hands one of two callbacks to Gui.Window. The full
 * callback draws one toolbar for each nested group and then the selected leaf page below them.
 * ShowFullWindow is the switch between the two: the frame-rate button sets it and the "Close" tab
 * clears it.
 */
using System.Globalization;
using System.Numerics;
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
    /// <summary>
    /// Measured in units before WindowScale: at scale 2 these 450 by 650 units ask for 900 by 1300
    /// pixels, which FitToScreen cuts down on a smaller screen.
    /// </summary>
    public static readonly Rect DefaultWindowRect = new(10, 10, 450, 650);

    public static readonly string[] MemoryKinds = ["Object", "Texture", "Mesh", "Material", "Shader", "AnimationClip", "AudioClip", "Font", "TextAsset", "DataObject"];

    public const string ReporterPath = "[TesselFrame]/[Launcher]/Reporter";

    private const float ToolbarHeight = 30;
    private const float StripHeight = 25;

    private readonly DebugWindowGroup root = new();
    /// <summary>
    /// Both callbacks are kept as fields so that a GUI pass does not create a new delegate each
    /// time.
    /// </summary>
    private readonly GuiWindowFunction drawFullWindow;
    private readonly GuiWindowFunction drawIconWindow;
    private string[] rootCaptions = [];
    private bool registered;
    private float windowScale = DefaultWindowScale;

    public DebuggerConsoleMB()
    {
        // Set before any page is registered, because GMCommandWindow.Initialize logs an error when
        // Debugger is null.
        Debugger = this;
        drawFullWindow = DrawFullWindow;
        drawIconWindow = DrawIconWindow;
    }

    /// <summary>The live console, for its pages.</summary>
    public static DebuggerConsoleMB? Debugger { get; private set; }

    public static GuiStyle TextStyle { get; } = new() { FontSize = 12 };

    public static GuiStyle RowStyle { get; } = new() { FontSize = 11, ButtonColor = new Color(0.32f, 0.35f, 0.4f, 0.95f) };

    public static GuiStyle BoxStyle { get; } = new() { FontSize = 12, ButtonColor = new Color(1f, 1f, 1f, 0.07f) };

    public static GuiStyle WindowStyle { get; } = new() { FontSize = 12, ButtonColor = new Color(0.05f, 0.06f, 0.08f, 0.92f) };

    public static GuiStyle TabStyle { get; } = new() { FontSize = 11 };

    /// <summary>
    /// When false nothing is drawn and the pages get no updates, but the frame rate is still
    /// counted.
    /// </summary>
    public bool ActiveWindow { get; set; } = true;

    public bool ShowFullWindow { get; set; }

    public Rect IconRect { get; set; } = DefaultIconRect;

    public Rect WindowRect { get; set; } = DefaultWindowRect;

    public float WindowScale
    {
        get => windowScale;
        set
        {
            // The value goes to the preferences at every assignment, so a caller needs no separate
            // save.
            windowScale = value;
            Prefs.SetFloat(ScaleKey, value);
        }
    }

    public FpsCounter FpsCounter { get; } = new(0.5f);

    public ConsoleWindow ConsoleWindow { get; } = new();

    public DebugWindowGroup Root => root;

    public void SetIsShowFullWindow(bool show) => ShowFullWindow = show;

    /// <summary>
    /// A null window throws before the tree is touched; Initialize runs last, when the page already
    /// has its place in the tree.
    /// </summary>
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
        // Goes through the property, so the reset scale is also stored, whereas the two rectangles
        // change only in memory here.
        WindowScale = DefaultWindowScale;
    }

    public void GetRecentLogs(List<LogNode> results, int count = 0) => ConsoleWindow.GetRecentLogs(results, count);

    /// <summary>The frame-rate button's text, in the colour of the worst kind held.</summary>
    public string FpsButtonText()
    {
        var log = ConsoleWindow;
        // The counts are refreshed first because the colour below is chosen from them: with three
        // warnings and one error held, the error colour wins.
        log.RefreshCount();
        var color = log.FatalCount > 0 ? ConsoleWindow.FatalColor
            : log.ErrorCount > 0 ? ConsoleWindow.ErrorColor
            : log.WarningCount > 0 ? ConsoleWindow.WarningColor
            : ConsoleWindow.InfoColor;
        // The invariant culture keeps the decimal point whatever the system language, as in "FPS:
        // 59.94".
        return string.Format(CultureInfo.InvariantCulture, "<color=#{0}><b>FPS: {1:F2}</b></color>", ConsoleWindow.Hex(color), FpsCounter.CurrentFps);
    }

    protected override void Awake() => EnsureRegistered();

    protected override void OnDestroy()
    {
        root.Shutdown();
        // A console created later may already have taken the static reference; only the current
        // holder clears it.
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

        // Stands outside the ActiveWindow test so that the figure is current when the console
        // comes back, and uses unscaled time so that slowing or pausing the game does not distort
        // it.
        FpsCounter.Update(Time.UnscaledDeltaTime);
    }

    /// <summary>Shows or hides the on-screen log viewer, when the launcher carries one.</summary>
    public void ShowReporter(bool show)
    {
        // Does nothing when either the object or its LogViewer is absent.
        if (SceneObject.Find(ReporterPath)?.GetComponent<LogViewer>() is { } viewer)
        {
            viewer.Enabled = show;
        }
    }

    protected override void OnGUI()
    {
        if (!ActiveWindow)
        {
            return;
        }

        var saved = Gui.Matrix;
        Gui.Matrix = Matrix3x2.CreateScale(WindowScale, WindowScale);
        try
        {
            if (ShowFullWindow)
            {
                var moved = Gui.Window(0, FitToScreen(WindowRect), drawFullWindow, "<b>TesselFrame Debugger</b>", WindowStyle);
                // Only the position is taken back. The returned size may have been cut to the
                // screen, and storing it would shrink the window for good after a spell at a low
                // resolution.
                WindowRect = new Rect(moved.X, moved.Y, WindowRect.Width, WindowRect.Height);
            }
            else
            {
                // The minimum of 96 by 68 leaves room for the button in DrawIconWindow, which ends
                // at 88 across and 60 down; the default 40 by 30 is thus always raised.
                var icon = FitToScreen(new Rect(IconRect.X, IconRect.Y, MathF.Max(IconRect.Width, 96), MathF.Max(IconRect.Height, 68)));
                var moved = Gui.Window(0, icon, drawIconWindow, "<b>Debugger</b>", WindowStyle);
                IconRect = new Rect(moved.X, moved.Y, IconRect.Width, IconRect.Height);
            }
        }
        finally
        {
            // Restored even when a page throws, so the console's scale does not leak into GUI
            // drawn afterwards.
            Gui.Matrix = saved;
        }
    }

    // The window keeps whole on the screen (in the scaled units), whatever its saved place and size.
    private Rect FitToScreen(Rect r)
    {
        // A scale of zero or less would break the divisions below, so the default stands in for
        // it.
        float scale = WindowScale > 0 ? WindowScale : DefaultWindowScale;
        float sw = Screen.Width / scale, sh = Screen.Height / scale;
        // Leaves 20 units free where possible. On a 1920 by 1080 screen at scale 2 there are 960
        // by 540 units, so the default window keeps its width of 450 but its height drops from 650
        // to 520.
        float w = MathF.Min(r.Width, MathF.Max(40, sw - 20)), h = MathF.Min(r.Height, MathF.Max(30, sh - 20));
        // The inner Max keeps the upper bound from going below zero, for which Math.Clamp would
        // throw on a very small screen.
        return new Rect(Math.Clamp(r.X, 0, MathF.Max(0, sw - w)), Math.Clamp(r.Y, 0, MathF.Max(0, sh - h)), w, h);
    }

    private void DrawIconWindow(int id)
    {
        Gui.DragWindow(new Rect(0, 0, float.MaxValue / 4, StripHeight));
        if (Gui.Button(new Rect(8, StripHeight + 5, 80, 30), FpsButtonText(), TextStyle))
        {
            ShowFullWindow = true;
        }
    }

    private void DrawFullWindow(int id)
    {
        Gui.DragWindow(new Rect(0, 0, float.MaxValue / 4, StripHeight));
        // The callback receives only an id, so the fitted size is worked out again from
        // WindowRect.
        var win = FitToScreen(WindowRect);
        float w = win.Width - 12;
        float y = DrawWindowGroup(root, 6, StripHeight, w, isRoot: true);
        // "Close" was pressed during the toolbar pass, so the page is not drawn any more.
        if (!ShowFullWindow)
        {
            return;
        }

        var page = Leaf(root);
        // Each toolbar level takes 33 units: with two levels y is 25 + 33 + 33 = 91, and the page
        // starts at 93 and ends 6 units above the window's bottom edge.
        page?.OnDraw(new Rect(6, y + 2, w, win.Height - y - 8));
    }

    /// <summary>
    /// Follows the selected tab down through nested groups to the first window that is not a group;
    /// null when a group on the way has nothing selected.
    /// </summary>
    private static IDebugWindow? Leaf(DebugWindowGroup group)
    {
        var w = group.SelectedWindow;
        while (w is DebugWindowGroup g)
        {
            w = g.SelectedWindow;
        }

        return w;
    }

    /// <summary>
    /// Draws the group's toolbar, applies a tab change, then recurses into a selected child group.
    /// Returns the first free y below all toolbars drawn.
    /// </summary>
    private float DrawWindowGroup(DebugWindowGroup group, float x, float y, float width, bool isRoot)
    {
        var captions = isRoot ? RootCaptions() : group.Captions;
        if (captions.Length == 0)
        {
            return y;
        }

        int choice = Gui.Toolbar(new Rect(x, y, MathF.Min(width, Screen.Width), ToolbarHeight), group.SelectedIndex, captions, TabStyle);
        y += ToolbarHeight + 3;
        // "Close" sits one past the last page, so with five root pages it is index 5. It is caught
        // before the selection is changed, which leaves the last page selected for the next
        // opening.
        if (isRoot && choice == group.Names.Length)
        {
            ShowFullWindow = false;
            return y;
        }

        if (group.SelectedWindow == null)
        {
            return y;
        }

        if (choice != group.SelectedIndex)
        {
            // The old page must be left before the index moves, since SelectedWindow is read again
            // afterwards to enter the new one.
            group.SelectedWindow.OnExit();
            group.SelectedIndex = choice;
            group.SelectedWindow?.OnEnter();
        }

        return group.SelectedWindow is DebugWindowGroup child ? DrawWindowGroup(child, x, y, width, isRoot: false) : y;
    }

    // The root's captions with "Close" after them, formed again only when the pages change.
    private string[] RootCaptions()
    {
        var captions = root.Captions;
        // The length test comes first and guarantees that rootCaptions[0] exists when the
        // references are compared. An empty root still yields the single "Close" tab.
        if (rootCaptions.Length != captions.Length + 1 || (captions.Length > 0 && !ReferenceEquals(rootCaptions[0], captions[0])))
        {
            rootCaptions = [.. captions, "<b>Close</b>"];
        }

        return rootCaptions;
    }

    private void EnsureRegistered()
    {
        if (registered)
        {
            return;
        }

        // Set before the registrations, so an exception among them is not repeated at every
        // Update.
        registered = true;
        RegisterDebuggerWindow("Console", ConsoleWindow);
        // The indices must match the order of GMMgr.CommandTypeNames, as that full class name is
        // the category by which the page finds its commands.
        RegisterDebuggerWindow("GM/Frame", new GMCommandWindow(GMMgr.CommandTypeNames[0], Services));
        RegisterDebuggerWindow("GM/Logic", new GMCommandWindow(GMMgr.CommandTypeNames[1], Services));
        RegisterDebuggerWindow("GM/Game", new GMCommandWindow(GMMgr.CommandTypeNames[2], Services));
        RegisterDebuggerWindow("Information/System", new SystemInformationWindow());
        RegisterDebuggerWindow("Information/Environment", new EnvironmentInformationWindow());
        RegisterDebuggerWindow("Information/Screen", new ScreenInformationWindow());
        RegisterDebuggerWindow("Information/Graphics", new GraphicsInformationWindow());
        RegisterDebuggerWindow("Information/Other/Scene", new SceneInformationWindow());
        RegisterDebuggerWindow("Information/Other/Path", new PathInformationWindow());
        RegisterDebuggerWindow("Information/Other/Time", new TimeInformationWindow());
        RegisterDebuggerWindow("Information/Other/Quality", new QualityInformationWindow());
        RegisterDebuggerWindow("Information/Other/Web Player", new WebPlayerInformationWindow());
        RegisterDebuggerWindow("Profiler/Summary", new ProfilerInformationWindow());
        RegisterDebuggerWindow("Profiler/Memory/Summary", new RuntimeMemorySummaryWindow());
        foreach (var kind in MemoryKinds)
        {
            // "Object" becomes the page "Profiler/Memory/All"; the other kinds keep their name, as
            // in "Profiler/Memory/Texture".
            RegisterDebuggerWindow("Profiler/Memory/" + (kind == "Object" ? "All" : kind), RuntimeMemoryInformationWindow.ForKind(kind));
        }

        RegisterDebuggerWindow("Other/Settings", new SettingsWindow());
    }
}
