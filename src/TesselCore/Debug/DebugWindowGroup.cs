using Engine.Mathematics;

namespace TesselCore.Debug;

/// <summary>A console page that holds pages, addressed by slash-separated paths; one child is selected.</summary>
public sealed class DebugWindowGroup : IDebugWindow
{
    private readonly List<(string Name, IDebugWindow Window)> children = new();

    public int Count => children.Count;

    public int SelectedIndex { get; set; }

    public IDebugWindow? SelectedWindow => SelectedIndex >= 0 && SelectedIndex < children.Count ? children[SelectedIndex].Window : null;

    public string[] Names { get; private set; } = [];

    /// <summary>The tab captions, formed when the pages change rather than every frame.</summary>
    public string[] Captions { get; private set; } = [];

    public void Initialize(params object[] args)
    {
    }

    public void Shutdown()
    {
        foreach (var (_, w) in children)
        {
            w.Shutdown();
        }

        children.Clear();
        Names = [];
        Captions = [];
    }

    public void OnEnter() => SelectedWindow?.OnEnter();

    public void OnExit() => SelectedWindow?.OnExit();

    public void OnUpdate(float elapseSeconds, float realElapseSeconds) => SelectedWindow?.OnUpdate(elapseSeconds, realElapseSeconds);

    public void OnDraw(Rect area)
    {
    }

    public void RegisterDebuggerWindow(string path, IDebugWindow window)
    {
        if (string.IsNullOrEmpty(path))
        {
            throw new ArgumentException("Path is invalid.");
        }

        if (Split(path) is var (head, tail))
        {
            var child = Find(head);
            if (child == null)
            {
                var group = new DebugWindowGroup();
                children.Add((head, group));
                RefreshNames();
                group.RegisterDebuggerWindow(tail, window);
                return;
            }

            if (child is not DebugWindowGroup g)
            {
                throw new InvalidOperationException("Debugger window has been registered, can not create debugger window group.");
            }

            g.RegisterDebuggerWindow(tail, window);
            return;
        }

        if (Find(path) != null)
        {
            throw new InvalidOperationException("Debugger window has been registered.");
        }

        children.Add((path, window));
        RefreshNames();
    }

    public IDebugWindow? GetDebuggerWindow(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        return Split(path) is var (head, tail) ? (Find(head) as DebugWindowGroup)?.GetDebuggerWindow(tail) : Find(path);
    }

    public bool UnregisterDebuggerWindow(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return false;
        }

        if (Split(path) is var (head, tail))
        {
            return Find(head) is DebugWindowGroup g && g.UnregisterDebuggerWindow(tail);
        }

        int i = IndexOf(path);
        if (i < 0)
        {
            return false;
        }

        var w = children[i].Window;
        children.RemoveAt(i);
        w.Shutdown();
        RefreshNames();
        return true;
    }

    public bool SelectDebuggerWindow(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return false;
        }

        if (Split(path) is var (head, tail))
        {
            int h = IndexOf(head);
            if (h < 0)
            {
                return false;
            }

            SelectedIndex = h;
            return children[h].Window is DebugWindowGroup g && g.SelectDebuggerWindow(tail);
        }

        int i = IndexOf(path);
        if (i < 0)
        {
            return false;
        }

        SelectedIndex = i;
        return true;
    }

    // A slash that is missing or last leaves the whole path one leaf name.
    private static (string Head, string Tail)? Split(string path)
    {
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 || slash == path.Length - 1 ? null : (path[..slash], path[(slash + 1)..]);
    }

    private int IndexOf(string name) => children.FindIndex(c => c.Name == name);

    private IDebugWindow? Find(string name)
    {
        int i = IndexOf(name);
        return i < 0 ? null : children[i].Window;
    }

    private void RefreshNames()
    {
        Names = children.Select(c => c.Name).ToArray();
        Captions = Names.Select(n => "<b>" + n + "</b>").ToArray();
    }
}
