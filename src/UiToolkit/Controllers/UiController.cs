/*
 * Keeps an ordered list of page names and the index of the selected one. Selection by index or by
 * name ends in one private method, which updates the indexes, lets the parent component apply the
 * page to its children, and then runs the change handlers if asked to. Pages can be added but not
 * removed, so an index keeps meaning the same page.
 */
using Engine.Diagnostics;
using UiToolkit.Objects;

namespace UiToolkit.Controllers;

/// <summary>A set of named pages of which one is selected; children and transitions follow the selection.</summary>
public sealed class UiController
{
    private readonly List<string> pages = new();
    private readonly List<Action<UiController>> changed = new();
    private int selectedIndex = -1;

    public UiController(string name, params string[] pageNames)
    {
        Name = name;
        pages.AddRange(pageNames);
        // The first page is selected by writing the field directly, so no parent or handler is
        // told and PreviousIndex stays -1.
        if (pages.Count > 0)
        {
            selectedIndex = 0;
        }
    }

    public string Name { get; set; }

    public UiComponent? Parent { get; internal set; }

    public int PageCount => pages.Count;

    public IReadOnlyList<string> PageNames => pages;

    public int PreviousIndex { get; private set; } = -1;

    public string? PreviousPage => PreviousIndex >= 0 && PreviousIndex < pages.Count ? pages[PreviousIndex] : null;

    /// <summary>True while the change handlers of a page change run.</summary>
    public bool Changing { get; private set; }

    /// <summary>Selected page position; setting it raises the change event when the page changes.</summary>
    public int SelectedIndex
    {
        get => selectedIndex;
        set => Select(value, true);
    }

    /// <summary>Selected page name; an unknown name is logged and ignored.</summary>
    public string? SelectedPage
    {
        get => selectedIndex >= 0 && selectedIndex < pages.Count ? pages[selectedIndex] : null;
        set => SelectPage(value, true);
    }

    /// <summary>Handlers run after each page change.</summary>
    public void AddChangedListener(Action<UiController> handler)
    {
        // Delegates compare by target and method, so adding the same method of the same object
        // twice still runs it once per change.
        if (!changed.Contains(handler))
        {
            changed.Add(handler);
        }
    }

    public void RemoveChangedListener(Action<UiController> handler) => changed.Remove(handler);

    public void ClearChangedListeners() => changed.Clear();

    /// <summary>Selects a page without raising the change event (children still follow).</summary>
    public void SetSelectedIndex(int index) => Select(index, false);

    public void SetSelectedPage(string name) => SelectPage(name, false);

    public string GetPageName(int index) => pages[index];

    /// <summary>
    /// Gives -1 for an unknown name and the first match when a name occurs twice.
    /// </summary>
    public int GetPageIndex(string name) => pages.IndexOf(name);

    public bool HasPage(string name) => pages.Contains(name);

    public void AddPage(string name)
    {
        pages.Add(name);
        // Only the first page of an empty controller becomes selected, again without notifying the
        // parent or handlers.
        if (selectedIndex < 0)
        {
            selectedIndex = 0;
        }
    }

    private void SelectPage(string? name, bool raise)
    {
        // Null takes the same path as an unknown name: a warning, and the selection stays.
        var i = name == null ? -1 : pages.IndexOf(name);
        if (i < 0)
        {
            EngineLog.Warning($"[UiToolkit] controller {Name} has no page {name}");
            return;
        }

        Select(i, raise);
    }

    private void Select(int index, bool raise)
    {
        if (index < 0 || index >= pages.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"controller {Name} has {pages.Count} pages");
        }

        // Reselecting the current page leaves PreviousIndex alone: after going from 0 to 2,
        // selecting 2 again still reports 0 as previous.
        if (index == selectedIndex)
        {
            return;
        }

        // Both indexes are stored before anyone is notified, so the parent and the handlers
        // already read the new page and the one it replaced.
        PreviousIndex = selectedIndex;
        selectedIndex = index;
        Parent?.ApplyControllerToChildren(this);
        if (!raise || changed.Count == 0)
        {
            return;
        }

        Changing = true;
        try
        {
            for (var i = 0; i < changed.Count; i++)
            {
                // Each handler has its own try, so one that throws is logged and the later ones
                // still run.
                try
                {
                    changed[i](this);
                }
                catch (Exception ex)
                {
                    EngineLog.Error($"[UiToolkit] controller {Name} change handler failed: {ex.Message}");
                }
            }
        }
        finally
        {
            Changing = false;
        }
    }
}
