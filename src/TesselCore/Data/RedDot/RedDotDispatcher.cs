/*
 * Creates one RedDotNode per id on demand and links it to this dispatcher, which the node calls
 * back. RedDotNode.SetRed sends a change to DispatchNode, then climbs to its parent; a change that
 * reaches a node without a parent calls SaveRecords. The constructor loads the saved ids, so nodes
 * for them exist, already red, before the first GetNode.
 */
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Data.Pools;

namespace TesselCore.Data.RedDot;

/// <summary>
/// Owns the red-dot nodes by message id, calls the callbacks of a node when it changes, and keeps the red ids in
/// the preferences store so badges survive a restart.
/// </summary>
public sealed class RedDotDispatcher : LazySingleton<RedDotDispatcher>
{
    public const string RecordsKey = FrameworkPrefsKeys.RedDotDispatcherBeforeRedDotRecords;

    private List<uint>? redRecords = new();
    private Dictionary<uint, RedDotNode>? nodes = new();
    private ListenerTable<uint, RedDotNode>? nodeListeners = new();

    public RedDotDispatcher()
    {
        if (!TCApplication.IsAppQuit)
        {
            LoadRecords();
        }
    }

    /// <summary>
    /// Holds the ids as of the last load or save, not the live state of the nodes; after Dispose it
    /// is empty.
    /// </summary>
    public IReadOnlyList<uint> RedRecords => redRecords ?? [];

    public void LoadRecords()
    {
        if (!PrefsUtil.HasKey(RecordsKey))
        {
            return;
        }

        var records = PrefsUtil.ReadObject<List<uint>>(RecordsKey);
        var all = Nodes;
        redRecords = records ?? new List<uint>();
        foreach (var id in redRecords)
        {
            if (all.TryGetValue(id, out var node))
            {
                // The field is set directly, not through SetRed, so loading calls no callbacks and
                // saves nothing. An id listed twice ends here the second time, as its node then
                // exists.
                node.isRed = true;
            }
            else
            {
                all[id] = new RedDotNode(id, true, this);
            }
        }
    }

    public void SaveRecords()
    {
        // Rebuilt from all nodes on each save: with 5 and 9 red and 7 not, the stored list holds 5
        // and 9.
        var records = redRecords ??= new List<uint>();
        records.Clear();
        foreach (var pair in Nodes)
        {
            if (pair.Value.isRed)
            {
                records.Add(pair.Key);
            }
        }

        PrefsUtil.WriteObject(RecordsKey, records);
    }

    public RedDotNode GetNode(uint id)
    {
        var all = Nodes;
        if (!all.TryGetValue(id, out var node))
        {
            node = new RedDotNode(id, false, this);
            all[id] = node;
        }

        return node;
    }

    /// <summary>
    /// Callbacks are kept by id, so one can be added before the node exists.
    /// </summary>
    public void AddListener(uint id, Action<RedDotNode> callback) => Listeners.Add(id, callback);

    /// <summary>A lone callback is called directly; several are walked over a copy, each failure logged.</summary>
    public void DispatchNode(RedDotNode node) => nodeListeners?.Pass(node.msgId, node);

    public void Dispatch(uint id)
    {
        // An id without a node is skipped and no node is made for it, unlike in GetNode.
        if (nodes != null && nodes.TryGetValue(id, out var node))
        {
            DispatchNode(node);
        }
    }

    /// <summary>
    /// Drops the callbacks only; nodes and saved ids stay.
    /// </summary>
    public void Clear() => nodeListeners?.Clear();

    /// <summary>
    /// Nothing is written to the store, so the saved ids remain for the next instance to load.
    /// Afterwards dispatching does nothing, while GetNode and AddListener throw.
    /// </summary>
    public override void Dispose()
    {
        Clear();
        redRecords?.Clear();
        nodes?.Clear();
        redRecords = null;
        nodes = null;
        nodeListeners = null;
        base.Dispose();
    }

    private Dictionary<uint, RedDotNode> Nodes => nodes ?? throw new ObjectDisposedException(nameof(RedDotDispatcher));

    private ListenerTable<uint, RedDotNode> Listeners => nodeListeners ?? throw new ObjectDisposedException(nameof(RedDotDispatcher));
}
