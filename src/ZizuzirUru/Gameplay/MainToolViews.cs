/*
 * Keeps the tool views by tool id, so a tool's messages reach its view. The screen calls Build on
 * opening, forwards upgrades and state changes while open, and calls Clear on closing.
 */
using TesselCore.Core;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G001_main;

namespace ZizuzirUru.Gameplay;

/// <summary>The main screen's tool views: one per owned tool, each in the slot named after the tool.</summary>
public sealed class MainToolViews
{
    private readonly Dictionary<int, MainToolView> views = new();

    public IReadOnlyDictionary<int, MainToolView> Views => views;

    public int Count => views.Count;

    /// <summary>One view per owned tool in its slot, in the menu's order.</summary>
    public void Build(MainComMain? view, MenuModel? menuModel)
    {
        if (menuModel == null)
        {
            return;
        }

        foreach (var tool in menuModel.Tools)
        {
            if (tool.toolData.level > 0)
            {
                Add(view, tool, false);
            }
        }
    }

    public void OnUpgraded(MainComMain? view, ToolLevelData tool)
    {
        if (!views.ContainsKey(tool.toolData.id))
        {
            // Level 1 marks a first purchase, whose view starts with a full count; a tool that
            // already has a view is left alone here.
            Add(view, tool, tool.toolData.level == 1);
        }
    }

    public void OnStateChanged(ToolLevelData tool)
    {
        if (views.TryGetValue(tool.toolData.id, out var card))
        {
            card.RefreshState();
        }
    }

    public void Clear()
    {
        // Each view is disposed before it is dropped, because it holds a tool listener, a click
        // handler and perhaps a running tween.
        foreach (var card in views.Values)
        {
            card.Dispose();
        }

        views.Clear();
    }

    private void Add(MainComMain? view, ToolLevelData tool, bool isNew)
    {
        // Tool 3 needs a child named "tool_3"; without it, or with a null view, nothing is stored
        // and later state changes for that id are ignored.
        if (view?.GetChild("tool_" + tool.toolData.id) is not MainToolBinding slot)
        {
            LogUtil.LogError("[MainUI]No slot for tool " + tool.toolData.id);
            return;
        }

        views[tool.toolData.id] = new MainToolView(tool, slot, isNew);
    }
}
