using UiToolkit.Objects;

namespace TesselCore.Utils;

/// <summary>Keeps several lists scrolled sideways in step with the first, the main list.</summary>
public sealed class ListScrollSync
{
    private readonly List<UiList> lists = new();
    private readonly List<ListItemRenderer> renderers = new();

    public UiList? MainList => lists.Count > 0 ? lists[0] : null;

    public void Init(IReadOnlyList<UiList> listsToSync, IReadOnlyList<ListItemRenderer> itemRenderers, int itemCount)
    {
        ArgumentNullException.ThrowIfNull(listsToSync);
        ArgumentNullException.ThrowIfNull(itemRenderers);
        if (listsToSync.Count == 0 || itemRenderers.Count < listsToSync.Count)
        {
            throw new ArgumentException("at least one list and a renderer for each list are needed", nameof(listsToSync));
        }

        lists.Clear();
        lists.AddRange(listsToSync);
        renderers.Clear();
        renderers.AddRange(itemRenderers);
        lists[0].ScrollPane?.OnScroll.Add(OnMainScroll);
        for (var i = 0; i < lists.Count; i++)
        {
            lists[i].ItemRenderer = renderers[i];
        }

        foreach (var list in lists)
        {
            list.NumItems = itemCount;
        }
    }

    // Only x follows: each other list keeps its own vertical scroll.
    private void OnMainScroll()
    {
        var x = lists[0].ContainerX;
        for (var i = 1; i < lists.Count; i++)
        {
            lists[i].ContainerX = x;
        }
    }
}
