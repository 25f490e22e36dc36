/*
 * Keeps two separate orders of windows and moves toolkit objects between layers. The normal stack
 * serves the back step: OnUICreated pushes, CloseUI pops, and going back sends message ids to
 * controllers instead of opening windows directly. The sequence is a queue that shows its head:
 * Internal_OpenUISequence appends, and once DestroyUI has finished with the head,
 * OnSequenceUIClosed drops it and opens the next. Sub-windows belong to their parent's list and
 * are destroyed with it.
 */
using System.Numerics;
using TesselCore.Core;
using TesselCore.Core.Events;
using UiToolkit.Objects;
using UiToolkit.Stage;

namespace TesselCore.UI;

/// <summary>The normal-window stack, the open sequence, sub-windows and layer moves.</summary>
public sealed partial class UIMgr
{
    private readonly List<UIBase> normalStack = new();
    private readonly ObjectPool<UISequenceEntry> sequencePool = new(null, null, e => e.Clear());
    /// <summary>
    /// Where an object was before its first move to a layer; the entry stays until
    /// ResetObjectUILayer takes it out.
    /// </summary>
    private readonly Dictionary<UiObject, (UiComponent Parent, int Index)> movedObjects = new();
    /// <summary>
    /// Set to null when the component is destroyed; the sequence methods test for that and then do
    /// nothing.
    /// </summary>
    private List<UISequenceEntry>? sequenceList = new();

    public IReadOnlyList<UIBase> NormalStack => normalStack;

    public int SequenceCount => sequenceList?.Count ?? 0;

    /// <summary>
    /// Relies on ui.layer, which CreateUIView fills in, so call it after the view is built. A
    /// window with the same component as the top isn't pushed: opening A and A leaves one entry,
    /// while A, B, A leaves three.
    /// </summary>
    public bool AddNormalBaseUI(UIBase ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        if (ui.layer != (int)UILayer.Normal)
        {
            return false;
        }

        if (normalStack.Count > 0 && SameComponent(normalStack[^1], ui))
        {
            return false;
        }

        normalStack.Add(ui);
        return true;
    }

    /// <summary>
    /// Pops only when the window's component is on top. A window closed while another covers it
    /// stays in the stack, and that entry is what lets OpenBeforeNormalUI ask for it again.
    /// </summary>
    public bool RemoveNormalBaseUI(UIBase ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        if (ui.layer != (int)UILayer.Normal || normalStack.Count == 0 || !SameComponent(normalStack[^1], ui))
        {
            return false;
        }

        // The test above compares components, but Remove looks for the window itself, so a second
        // A that was never pushed gives false and leaves the first one in place.
        return normalStack.Remove(ui);
    }

    public UIBase? GetNowBaseUI() => normalStack.Count > 0 ? normalStack[^1] : null;

    public UIBase? GetBeforeBaseUI() => normalStack.Count > 1 ? normalStack[^2] : null;

    /// <summary>
    /// Closing goes through the dispatcher by message id; a window whose close id is 0 is left
    /// open.
    /// </summary>
    public void CloseNowNormalUI()
    {
        if (GetNowBaseUI() is { } now && now.GetCloseMsgId() is var id && id != 0)
        {
            UICtrlMsgDispatcher.In(Services).Dispatch(id, null);
        }
    }

    /// <summary>The back step: closes the current normal screen and asks the previous one's controller to open it.</summary>
    public void OpenBeforeNormalUI()
    {
        // Read before closing, because closing pops the stack and would change which window counts
        // as the previous one.
        if (GetBeforeBaseUI() is not { } before)
        {
            return;
        }

        CloseNowNormalUI();
        var id = before.GetOpenMsgId();
        if (id != 0)
        {
            UICtrlMsgDispatcher.In(Services).Dispatch(id, null);
        }
    }

    /// <summary>
    /// With an empty queue the window opens at once, otherwise it waits. After queueing A, B and C,
    /// A opens; closing A opens B, and closing B opens C.
    /// </summary>
    public void Internal_OpenUISequence(UIBase ui, object? arg)
    {
        ArgumentNullException.ThrowIfNull(ui);
        if (sequenceList == null)
        {
            return;
        }

        var entry = sequencePool.Get();
        entry.ui = ui;
        entry.openArg = arg;
        entry.isOpening = false;
        sequenceList.Add(entry);
        OpenNextSequenceUI();
    }

    /// <summary>
    /// Does nothing while the head is marked as opening, a mark that stays until its entry leaves
    /// the queue, so extra calls can't open two queued windows together.
    /// </summary>
    public void OpenNextSequenceUI()
    {
        if (sequenceList is not { Count: > 0 } || sequenceList[0].isOpening)
        {
            return;
        }

        var head = sequenceList[0];
        // Marked before Open, so a call back into the queue from the window's hooks doesn't open
        // the same head again.
        head.isOpening = true;
        head.ui?.Open(head.openArg);
    }

    /// <summary>
    /// Takes out all entries of the window but doesn't open the next one; that needs a call to
    /// OpenNextSequenceUI or a newly queued window.
    /// </summary>
    public void RemoveUISequence(UIBase ui)
    {
        if (sequenceList == null)
        {
            return;
        }

        for (var i = sequenceList.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(sequenceList[i].ui, ui))
            {
                var entry = sequenceList[i];
                sequenceList.RemoveAt(i);
                sequencePool.Release(entry);
            }
        }
    }

    /// <summary>
    /// Empties the queue only; a window from it that is already open stays open.
    /// </summary>
    public void ClearUISequence()
    {
        if (sequenceList == null)
        {
            return;
        }

        foreach (var entry in sequenceList)
        {
            sequencePool.Release(entry);
        }

        sequenceList.Clear();
    }

    /// <summary>
    /// The view becomes a child of the parent's view, not of a layer, and the sub-window isn't
    /// entered in openList, so it gets no updates or back key from the manager. Null means the
    /// package has no such component.
    /// </summary>
    public SubUI? OpenSubUI(UIBase parent, string name, string packageName, string assetName, bool fullScreen)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var sub = new SubUI(name, packageName, assetName);
        EnsureUIPackage(packageName);
        if (UiToolkit.Packages.UiPackage.CreateObject(packageName, assetName) is not UiComponent view)
        {
            LogUtil.LogErrorFormat("[UIMgr]OpenSubUI {0} {1}/{2} has no such component", name, packageName, assetName);
            return null;
        }

        sub.SetObjectName(view.Name);
        view.DisplayObjectName = sub.displayName;
        view.BatchingEnabled = true;
        sub.uiObject = view;
        sub.view = view;
        if (fullScreen && UiStage.In(Services)?.Root is { } root)
        {
            view.SetSize(root.Width, root.Height);
        }

        (parent.subUIs ??= new List<SubUI>()).Add(sub);
        parent.view?.AddChild(view);
        return sub;
    }

    /// <summary>
    /// The view is set to null after disposal, so closing the same sub-window twice does no further
    /// work.
    /// </summary>
    public void CloseSubUI(UIBase parent, SubUI sub)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(sub);
        parent.subUIs?.Remove(sub);
        if (sub.view != null)
        {
            sub.view.RemoveFromParent();
            sub.view.Dispose();
            sub.view = null;
            sub.uiObject = null;
        }
    }

    public void CloseAllSubUI(UIBase parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (parent.subUIs is not { } list)
        {
            return;
        }

        // CloseSubUI removes from this same list, so the loop runs from the end to keep the
        // remaining indexes valid.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            CloseSubUI(parent, list[i]);
        }

        list.Clear();
        parent.subUIs = null;
    }

    /// <summary>
    /// The last child of a container is drawn on top. A null object or a layer without a container,
    /// such as None, changes nothing.
    /// </summary>
    public void SetUILayerAddTop(UiObject? obj, UILayer layer)
    {
        if (obj != null && GetLayer(layer) is { } container)
        {
            container.AddChild(obj);
        }
    }

    public void SetUILayerAddTop(UIBase ui, UILayer layer) => SetUILayerAddTop(ui?.uiObject, layer);

    public void SetUILayerAddBottom(UiObject? obj, UILayer layer)
    {
        if (obj != null && GetLayer(layer) is { } container)
        {
            // Index 0 puts the object behind the layer's other children.
            container.AddChildAt(obj, 0);
        }
    }

    public void SetUILayerAddBottom(UIBase ui, UILayer layer) => SetUILayerAddBottom(ui?.uiObject, layer);

    /// <summary>Moves objects to the top of a layer without moving them on screen; the old place is kept for a reset.</summary>
    public void SetObjectUILayer(int layer, params UiObject[] objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        if (!layers.TryGetValue(layer, out var container))
        {
            return;
        }

        foreach (var obj in objects)
        {
            // Only the first move is recorded, so an object moved twice still goes back to where
            // it started. An object without a parent has no old place, and a reset passes over it.
            if (obj.Parent is { } parent && !movedObjects.ContainsKey(obj))
            {
                movedObjects[obj] = (parent, parent.GetChildIndex(obj));
            }

            // Measured before AddChild, since LocalToRoot gives its answer relative to the parent
            // the object has at that moment.
            var rootPos = obj.LocalToRoot(Vector2.Zero) + PivotOffset(obj);
            container.AddChild(obj);
            obj.Position = container.RootToLocal(rootPos) - PivotOffset(obj);
        }
    }

    public void ResetObjectUILayer(params UiObject[] objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        foreach (var obj in objects)
        {
            // Taking the entry out makes a second reset do nothing and lets the next move record a
            // fresh place.
            if (!movedObjects.Remove(obj, out var place))
            {
                continue;
            }

            var rootPos = obj.LocalToRoot(Vector2.Zero) + PivotOffset(obj);
            var n = place.Parent.NumChildren;
            // The old parent may have lost children since. For a stored index of 3, a parent with
            // five or three children takes the object at 3; one with two takes it at the end.
            if (n != 0 && n >= place.Index)
            {
                place.Parent.AddChildAt(obj, place.Index);
            }
            else
            {
                place.Parent.AddChild(obj);
            }

            obj.Position = place.Parent.RootToLocal(rootPos) - PivotOffset(obj);
        }
    }

    /// <summary>
    /// Returns a new array, so a caller can remove windows while walking it; without a stage it is
    /// empty.
    /// </summary>
    public UiObject[] GetRootAllUI() => UiStage.In(Services)?.Root is { } root ? [.. root.Children] : [];

    public void SetObjectPosCenter(UiObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (UiStage.In(Services)?.Root is { } root)
        {
            obj.SetXY((root.Width - obj.Width) * 0.5f, (root.Height - obj.Height) * 0.5f);
        }
    }

    /// <summary>
    /// Scales each axis by itself instead of resizing: a 640 by 720 object on a 1280 by 720 root
    /// gets 2 and 1. The size test keeps a zero width or height from being divided by.
    /// </summary>
    public void SetObjectFullScreen(UiObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (UiStage.In(Services)?.Root is { } root && obj.Width > 0 && obj.Height > 0)
        {
            obj.SetScale(root.Width / obj.Width, root.Height / obj.Height);
        }
    }

    public float GetUIContentScaleFactor() => UiStage.In(Services)?.Root?.ContentScaleFactor ?? 1f;

    public int GetStageRenderOrder() => UiStage.In(Services)?.RenderOrder ?? UiStage.DefaultRenderOrder;

    public void EnableEventSystem(bool enable)
    {
        if (Core.App.EngineEventSystem.In(Services)?.eventSystem is { } system)
        {
            system.Enabled = enable;
        }
    }

    // An object's position is its pivot point when the pivot is its anchor; LocalToRoot(0) is its top-left corner.
    private static Vector2 PivotOffset(UiObject obj) =>
        obj.PivotAsAnchor ? new Vector2(obj.PivotX * obj.Width, obj.PivotY * obj.Height) : Vector2.Zero;

    private static bool SameComponent(UIBase a, UIBase b) =>
        string.Equals(a.config.packageName, b.config.packageName, StringComparison.Ordinal)
        && string.Equals(a.config.assetName, b.config.assetName, StringComparison.Ordinal);

    /// <summary>
    /// Reached from DestroyUI, so after any close tween. A window that isn't the head of the queue
    /// changes nothing here.
    /// </summary>
    private void OnSequenceUIClosed(UIBase ui)
    {
        if (sequenceList is { Count: > 0 } && ReferenceEquals(sequenceList[0].ui, ui))
        {
            var head = sequenceList[0];
            // The old head has to go before the next call, because its opening mark would stop
            // OpenNextSequenceUI.
            sequenceList.RemoveAt(0);
            sequencePool.Release(head);
            OpenNextSequenceUI();
        }
    }
}
