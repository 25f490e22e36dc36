/*
 * Builds windows from package components, tracks them and tears them down. Init creates the scene
 * root, stage, layers, common packages and start-up language. Opening runs Internal_OpenUI,
 * CreateUIView and OnUICreated; closing runs CloseUI, perhaps a tween, then DestroyUI, which also
 * moves the open sequence on. openList holds the open windows in opening order and is shared with
 * the back key, the language switch and the name lookup. Window hooks can open or close other
 * windows, so loops that call them must expect the lists to change.
 */
using System.Numerics;
using Engine.Scene;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using UiToolkit;
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Stage;
using UiToolkit.Timing;
using EngineColor = Engine.Mathematics.Color;

namespace TesselCore.UI;

/// <summary>
/// Owns every window on screen: builds it from its package component on its layer, with mask and tween, runs its
/// hooks in order, stacks or queues it, and destroys it, announcing each step on <see cref="AppMsgDispatcher"/>.
/// </summary>
public sealed partial class UIMgr : BaseMonoMgr<UIMgr>
{
    public const string UIRootName = FrameRootNames.UIName;
    public const string UICacheName = FrameRootNames.UICacheName;
    public const string UILayerName = "UI";
    public const string MaskName = "UIMask";

    private readonly Queue<UiGraph> maskPool = new();
    private readonly Dictionary<int, UiWindow> layers = new();
    private List<string>? commonPackages = new();
    private List<UIBase>? openList = new();
    private List<UIBase>? updateList = new();
    private Vector2 maskCenter;
    /// <summary>
    /// Goes up with each view built and isn't lowered on close, so a larger openId means opened
    /// later; the back key sorts by it within a layer.
    /// </summary>
    private uint openCounter;
    private int coverCount;
    private SceneObject? uiRoot;

    /// <summary>
    /// Replaces the resource manager as the loader of UI packages by name and resource path (tests serve packages
    /// from memory). Returns whether the package is loaded.
    /// </summary>
    public static Func<string, string, bool>? UIPackageLoader { get; set; }

    public IReadOnlyList<string> CommonPackages => (IReadOnlyList<string>?)commonPackages ?? Array.Empty<string>();

    /// <summary>The scene object "[UI]" that carries the toolkit stage.</summary>
    public SceneObject? UIRoot => uiRoot;

    public int CoverCount => coverCount;

    public int MaskPoolCount => maskPool.Count;

    public IReadOnlyList<UIBase> OpenList => (IReadOnlyList<UIBase>?)openList ?? Array.Empty<UIBase>();

    public static string GetUIPackagePath(string packageName) => "UI/" + packageName;

    public override void Init()
    {
        base.Init();
        InitUIMgr();
    }

    public override void DisposeBefore()
    {
        base.DisposeBefore();
        DisposeAllUI();
    }

    /// <summary>The container of a layer, or null for a value that has none.</summary>
    public UiWindow? GetLayer(UILayer layer) => layers.TryGetValue((int)layer, out var w) ? w : null;

    public void RegisterCommonPackages(List<string> packageNames)
    {
        ArgumentNullException.ThrowIfNull(packageNames);
        for (var i = 0; i < packageNames.Count; i++)
        {
            RegisterCommonPackage(packageNames[i]);
        }
    }

    /// <summary>
    /// Only remembers the name, once. InitUIMgr does the loading, so a package has to be registered
    /// before Init to be loaded by it.
    /// </summary>
    public void RegisterCommonPackage(string packageName)
    {
        if (commonPackages != null && !commonPackages.Contains(packageName))
        {
            commonPackages.Add(packageName);
        }
    }

    /// <summary>Loads the package unless the toolkit already has it.</summary>
    public bool EnsureUIPackage(string packageName)
    {
        if (UiPackage.GetByName(packageName) != null)
        {
            return true;
        }

        return LoadUIPackage(packageName, GetUIPackagePath(packageName));
    }

    /// <summary>Shows the window; ignored until the manager has started.</summary>
    public void Internal_OpenUI(UIBase ui, object? arg)
    {
        ArgumentNullException.ThrowIfNull(ui);
        if (!IsStartUp || openList == null)
        {
            return;
        }

        // The package must be loaded before CreateUIView asks it for the component. If no view can
        // be built, OnUICreated is skipped, so no hook runs and the window enters no list.
        EnsureUIPackage(ui.config.packageName);
        if (CreateUIView(ui))
        {
            OnUICreated(ui, arg);
        }
    }

    /// <summary>
    /// With a close tween the view is still on screen when this returns, though the window has
    /// already left openList.
    /// </summary>
    public void Internal_CloseUI(UIBase ui) => CloseUI(ui, UITweenSettings.CloseTweenEnabled);

    /// <summary>
    /// The window keeps its place in openList and in the normal stack. The message goes out after
    /// the window's own hide step.
    /// </summary>
    public void Internal_HideUI(UIBase ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ui.Internal_Hide();
        AppMsgDispatcher.In(Services).Dispatch(AppMsg.UIHidden, ui);
    }

    public void Internal_DisplayUI(UIBase ui, object? arg)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ui.Internal_Display(arg);
        AppMsgDispatcher.In(Services).Dispatch(AppMsg.UIDisplayed, ui);
    }

    /// <summary>Closes every window, newest first.</summary>
    public void CloseAllUI()
    {
        // Looks up the last window afresh on each turn, because closing one may close or open
        // others; CloseUI takes the window off the list before its hooks run.
        while (openList is { Count: > 0 })
        {
            Internal_CloseUI(openList[^1]);
        }
    }

    /// <summary>
    /// Destroys every window at once, newest first, without its close tween (the manager may be going away), then
    /// drops every loaded UI package.
    /// </summary>
    public void DisposeAllUI()
    {
        while (openList is { Count: > 0 })
        {
            CloseUI(openList[^1], false);
        }

        UiPackage.RemoveAllPackages();
    }

    /// <summary>Closes, newest first, the windows that ask to be closed when the scene switches.</summary>
    public void SwitchSceneCloseAllUI()
    {
        if (openList == null)
        {
            return;
        }

        for (var i = openList.Count - 1; i >= 0; i--)
        {
            // Say closing index 4 of five windows takes two more with it: i steps to 3, the count
            // is 2, i is set to 2, and the loop's own step brings it to 1, the new last window.
            if (i >= openList.Count)
            {
                // Closing took more than one window; go on from the new end.
                i = openList.Count;
                continue;
            }

            var ui = openList[i];
            if (ui.config.closeOnSceneSwitch)
            {
                Internal_CloseUI(ui);
            }
        }
    }

    /// <summary>
    /// Searches in opening order, so of two open windows with the same name the older one is
    /// returned.
    /// </summary>
    public UIBase? GetDynamicUI(string uiName)
    {
        if (openList == null)
        {
            return null;
        }

        for (var i = 0; i < openList.Count; i++)
        {
            if (string.Equals(openList[i].uiName, uiName, StringComparison.Ordinal))
            {
                return openList[i];
            }
        }

        return null;
    }

    public bool IsExistUI(string uiName) => GetDynamicUI(uiName) != null;

    public int GetExistDynamicUICount() => openList?.Count ?? 0;

    /// <summary>
    /// Equals the openId of the view built last, or 0 before the first one.
    /// </summary>
    public uint GetCurrUIOpenCumsumId() => openCounter;

    protected override void Update()
    {
        // Polled ahead of the early return, so the back key works even when no open window wants
        // updates.
        PollBackKey();
        if (updateList is not { Count: > 0 })
        {
            return;
        }

        for (var i = updateList.Count - 1; i >= 0; i--)
        {
            // An OnUpdate may close several windows; the index then steps down until it is inside
            // the shorter list again.
            if (i >= updateList.Count)
            {
                continue;
            }

            var ui = updateList[i];
            if (ui is { isClosed: false, config.isUpdate: true })
            {
                ui.OnUpdate();
            }
        }
    }

    protected override void OnComponentDestroyed()
    {
        base.OnComponentDestroyed();
        // The root may already be gone, for instance destroyed together with the frame root it
        // hangs under.
        if (uiRoot != null && EngineObject.Exists(uiRoot))
        {
            EngineObject.Destroy(uiRoot);
        }

        // The lists are set to null and not just emptied: later calls such as Internal_OpenUI,
        // CloseUI or the sequence methods see the null and return.
        uiRoot = null;
        commonPackages?.Clear();
        commonPackages = null;
        openList?.Clear();
        openList = null;
        updateList?.Clear();
        updateList = null;
        sequencePool.Clear();
        sequenceList?.Clear();
        sequenceList = null;
    }

    private bool LoadUIPackage(string packageName, string path)
    {
        if (UIPackageLoader is { } loader)
        {
            return loader(packageName, path);
        }

        return ResMgr.In(Services).LoadUIPackage(packageName, path) != null;
    }

    /// <summary>
    /// Walks the component tree and gives buttons in Common mode their press effect. Such a button
    /// ends the walk on its branch, and a name starting with "obtn_" keeps it free of the effect.
    /// </summary>
    private static void SetButtonsClickEffect(UiComponent component)
    {
        for (var i = 0; i < component.NumChildren; i++)
        {
            switch (component.GetChildAt(i))
            {
                case UiButton { Mode: ButtonMode.Common } button:
                    if (!button.Name.StartsWith("obtn_", StringComparison.Ordinal))
                    {
                        button.SetDownEffect(UITweenSettings.ButtonDownScale);
                    }

                    break;
                case UiComponent inner:
                    SetButtonsClickEffect(inner);
                    break;
            }
        }
    }

    /// <summary>
    /// The order of steps matters: the stage has to exist before the layers are built on it, and
    /// old packages are removed before the common ones are loaded.
    /// </summary>
    private void InitUIMgr()
    {
        LogUtil.Log("[UIMgr]InitUIMgr");
        uiRoot = new SceneObject(UIRootName) { Layer = LayerMask.NameToLayer(UILayerName) };
        // Under the frame root the UI lives as long as that object does; without one, uiRoot has
        // to be kept across scene loads itself.
        if (FrameRootNames.FrameRoot != null && EngineObject.Exists(FrameRootNames.FrameRoot))
        {
            uiRoot.Transform.SetParent(FrameRootNames.FrameRoot.Transform, false);
            var cache = new SceneObject(UICacheName);
            cache.Transform.SetParent(FrameRootNames.FrameRoot.Transform, false);
        }
        else
        {
            EngineObject.DontDestroyOnLoad(uiRoot);
        }

        uiRoot.Transform.Position = new System.Numerics.Vector3(10000f, 10000f, 0f);
        if (EngineEventSystem.In(Services)?.eventObj?.Transform.Parent?.SceneObject is { } eventHolder)
        {
            eventHolder.Name = FrameRootNames.EngineEventSystemName;
        }

        UiSettings.BringWindowToFrontOnClick = false;
        UiSettings.EnhancedTextOutline = true;
        UiSettings.ModalLayerColor = new EngineColor(0f, 0f, 0f, 0.5f);
        UiSettings.ButtonSoundVolumeScale = 1f;
        // Copied once, so RegisterDefaultFont has to run before Init for its name to get here.
        UiSettings.DefaultFont = defaultFontName;

        var stage = UiStageDriver.Install(Services, uiRoot.Transform);
        var design = EngineSettings.DesignResolution;
        stage.Root.SetContentScaleFactor(design.Width, design.Height);
        stage.Root.BatchingEnabled = false;
        // Taken after the scale factor is set, because the root's size depends on it. New masks
        // are centred on this point.
        maskCenter = new Vector2(stage.Root.Width * 0.5f, stage.Root.Height * 0.5f);
        LogUtil.LogFormat("[UIMgr]StandardResolution: ({0}, {1})", design.Width, design.Height);

        BuildLayers(stage.Root);
        UiPackage.RemoveAllPackages();
        if (commonPackages != null)
        {
            foreach (var name in commonPackages)
            {
                LoadUIPackage(name, GetUIPackagePath(name));
            }
        }

        ApplyStartUpLanguage();
    }

    private void BuildLayers(UiRoot root)
    {
        // Containers left from an earlier Init are removed, so the stage doesn't carry two sets of
        // layers.
        foreach (var w in layers.Values)
        {
            if (!w.IsDisposed)
            {
                w.RemoveFromParent();
                w.Dispose();
            }
        }

        layers.Clear();
        var names = UILayerNames.All;
        for (var i = 0; i < names.Count; i++)
        {
            var container = new UiWindow { BatchingEnabled = false, Opaque = false };
            container.Name = names[i];
            container.DisplayObjectName = names[i];
            // Leaves steps of 100 between layers: Background gets 0, Normal 200 and System 1000.
            // The index is also the key in layers, so the order of UILayerNames must match the
            // numbers of UILayer.
            container.SortingOrder = i * 100;
            root.ShowWindow(container);
            layers[i] = container;
        }
    }

    /// <summary>
    /// All checks come before the first write to ui, so a false result leaves the window as it was,
    /// with the reason in the log.
    /// </summary>
    private bool CreateUIView(UIBase ui)
    {
        var cfg = ui.config;
        if (string.IsNullOrEmpty(ui.uiName))
        {
            LogUtil.LogErrorFormat("[UIMgr]Create {0} {1}/{2} UI Name Is Null", ui.GetType().Name, cfg.packageName, cfg.assetName);
            return false;
        }

        if (UiPackage.CreateObject(cfg.packageName, cfg.assetName) is not UiComponent view)
        {
            LogUtil.LogErrorFormat("[UIMgr]Create {0} {1}/{2} has no such component", ui.uiName, cfg.packageName, cfg.assetName);
            return false;
        }

        if (!layers.TryGetValue((int)cfg.layer, out var container))
        {
            LogUtil.LogErrorFormat("[UIMgr]Create {0}: layer {1} has no container", ui.uiName, cfg.layer);
            // Nothing owns the new view yet, so it has to be disposed here before giving up.
            view.Dispose();
            return false;
        }

        var objName = view.Name;
        var displayName = UIBase.MakeDisplayName(ui.uiName, objName);
        view.DisplayObjectName = displayName;
        view.BatchingEnabled = true;
        ui.uiObject = view;
        ui.view = view;
        ui.objectName = objName;
        ui.displayName = displayName;
        if (UiStage.In(Services)?.Root is { } root)
        {
            // The view takes the full root size whatever size its component was made in.
            view.SetSize(root.Width, root.Height);
        }

        SetButtonsClickEffect(view);
        // A window of this kind is shown by the root inside a UiWindow and isn't added to its
        // layer's container; the layer must still exist and is still recorded. Plain views join
        // the container further down.
        if (cfg.kind == UIKind.Window)
        {
            var window = new UiWindow { BatchingEnabled = true, ContentPane = view };
            UiStage.In(Services)?.Root?.ShowWindow(window);
            ui.window = window;
        }

        if (cfg.hasMask)
        {
            var mask = GetUIMask(cfg.maskColor);
            ui.mask = mask;
            // As child 0 the mask lies behind the window's own content, and it moves and scales
            // with the view.
            view.AddChildAt(mask, 0);
            if (cfg.maskClickClose)
            {
                // Removed again in RecycleUIMask; otherwise a reused mask would still close the
                // window it served before.
                mask.OnClick.Add(ui.CloseSelf);
            }
        }

        openCounter++;
        ui.openId = openCounter;
        // Must be set before OnUICreated runs, since the normal stack and the back key go by this
        // number and not by the config.
        ui.layer = (int)cfg.layer;
        if (cfg.kind != UIKind.Window)
        {
            container.AddChild(view);
        }

        return true;
    }

    /// <summary>
    /// The window enters openList first, so its own hooks can already find it by name; the view is
    /// bound before the open hooks, and listeners hear of the window after those have run.
    /// Internal_OpenUI has checked that openList isn't null.
    /// </summary>
    private void OnUICreated(UIBase ui, object? arg)
    {
        openList!.Add(ui);
        ui.Internal_BindView();
        ui.Internal_OpenBefore(arg);
        ui.Internal_Open(arg);
        AddNormalBaseUI(ui);
        AppMsgDispatcher.In(Services).Dispatch(AppMsg.UIOpened, ui);
        if (ui.config.isUpdate)
        {
            updateList?.Add(ui);
        }

        if (ui.config.coversScene)
        {
            SetRaycastEnabled(false);
        }

        // An open hook or a listener may have closed the window already, in which case no tween is
        // started.
        if (UITweenSettings.OpenTweenEnabled && ui.config.openTween && !ui.isClosed)
        {
            ui.KillOpenAnim();
            OpenUIAnim(ui);
        }
    }

    private static void OpenUIAnim(UIBase ui)
    {
        if (ui.view is not { } view)
        {
            return;
        }

        // Centres the pivot so the view grows from its middle, and passes the anchor setting
        // through unchanged.
        view.SetPivot(0.5f, 0.5f, view.PivotAsAnchor);
        var start = UITweenSettings.StartScale;
        view.SetScale(start.X, start.Y);
        // Scales from the start value to 1: with a start of 0.8, progress 0.5 gives 0.9. It
        // ignores the engine's time scale, so it also plays while the game is paused that way, and
        // the callback checks for a view disposed in the meantime.
        ui.openTweenHandle = UiTweener.To(0f, 1f, UITweenSettings.Duration, p =>
            {
                if (!view.IsDisposed)
                {
                    view.SetScale(start.X + ((1f - start.X) * p), start.Y + ((1f - start.Y) * p));
                }
            }, "BackOut")
            .SetIgnoreEngineTimeScale(true)
            .OnComplete(() =>
            {
                ui.openTweenHandle = null;
                ui.Internal_OpenAnimComplete();
            });
    }

    private void CloseUI(UIBase ui, bool allowCloseTween)
    {
        ArgumentNullException.ThrowIfNull(ui);
        // Leaving openList is what makes closing happen once: a second call, from a hook or during
        // the close tween, finds nothing to remove and returns.
        if (openList == null || !openList.Remove(ui))
        {
            return;
        }

        // The stack is popped before the close hook runs, so a hook that asks for the current
        // normal window gets the one below.
        RemoveNormalBaseUI(ui);
        if (ui.config.isUpdate)
        {
            updateList?.Remove(ui);
        }

        ui.Internal_Close();
        if (UITweenSettings.OpenTweenEnabled && ui.config.openTween)
        {
            ui.KillOpenAnim();
        }

        // With a tween, DestroyUI waits until it has ended, and so do the UIClosed message and the
        // next window of the sequence. DisposeAllUI passes false to have everything destroyed
        // before it removes the packages.
        if (allowCloseTween && ui.config.closeTween && ui.view != null)
        {
            ui.KillCloseAnim();
            CloseUIAnim(ui, () => DestroyUI(ui));
        }
        else
        {
            ui.KillCloseAnim();
            DestroyUI(ui);
        }
    }

    private static void CloseUIAnim(UIBase ui, Action animEndCB)
    {
        var view = ui.view!;
        // Starts from the scale the view has now, so a window closed halfway through opening
        // doesn't jump: from 0.9 towards 0.8, progress 0.5 gives 0.85.
        var from = new Vector2(view.ScaleX, view.ScaleY);
        var to = UITweenSettings.StartScale;
        ui.closeTweenHandle = UiTweener.To(0f, 1f, UITweenSettings.Duration, p =>
            {
                if (!view.IsDisposed)
                {
                    view.SetScale(from.X + ((to.X - from.X) * p), from.Y + ((to.Y - from.Y) * p));
                }
            }, "BackIn")
            .SetIgnoreEngineTimeScale(true)
            .OnComplete(() =>
            {
                // The handle is cleared before the callbacks, and the window's own hook runs while
                // its view still exists; animEndCB then destroys it.
                ui.closeTweenHandle = null;
                ui.Internal_CloseAnimComplete();
                animEndCB();
            });
    }

    private void DestroyUI(UIBase ui)
    {
        if (ui.config.hasMask)
        {
            // The mask is a child of the view, so it must be taken out before the view is disposed
            // or the pool would receive a dead object.
            RecycleUIMask(ui);
        }

        if (ui.config.coversScene)
        {
            // Balances the call made in OnUICreated; both depend on coversScene, which therefore
            // must not change while the window is open.
            SetRaycastEnabled(true);
        }

        // Sub-windows hang inside this view, so they are closed before it is disposed.
        CloseAllSubUI(ui);
        DisposeUIView(ui);
        ui.Internal_Dispose();
        // Listeners get a window whose view is already null; they can read its name and config but
        // not its parts.
        AppMsgDispatcher.In(Services).Dispatch(AppMsg.UIClosed, ui);
        // Comes last, so the next queued window opens only after this one is gone and has been
        // announced.
        OnSequenceUIClosed(ui);
    }

    private static void DisposeUIView(UIBase ui)
    {
        if (ui.window != null)
        {
            // Detached first, so the wrapper goes without its content and the view is disposed by
            // itself below.
            ui.window.ContentPane = null;
            ui.window.RemoveFromParent();
            ui.window.Dispose();
            ui.window = null;
        }

        if (ui.view != null)
        {
            ui.view.RemoveFromParent();
            ui.view.Dispose();
            ui.view = null;
        }
    }

    private UiGraph GetUIMask(EngineColor color)
    {
        if (maskPool.Count == 0)
        {
            var mask = new UiGraph { Name = MaskName, DisplayObjectName = MaskName };
            mask.SetSize(5000f, 5000f);
            // With the pivot as anchor, SetXY places the middle of the mask, so the 5000 square
            // reaches 2500 units from maskCenter on each side.
            mask.SetPivot(0.5f, 0.5f, true);
            mask.SetXY(maskCenter.X, maskCenter.Y);
            mask.DrawRect(0f, EngineColor.Black, color);
            return mask;
        }

        var pooled = maskPool.Dequeue();
        // The fill carries the colour's alpha already; dimming the object too would make reused masks lighter.
        pooled.FillColor = color;
        pooled.Alpha = 1f;
        // Undoes the hiding done by RecycleUIMask.
        pooled.Visible = true;
        return pooled;
    }

    /// <summary>
    /// Returns the mask to the pool without its parent, click handlers or visibility. A window
    /// without a mask is passed over, and clearing ui.mask keeps the same mask from being queued
    /// twice.
    /// </summary>
    private void RecycleUIMask(UIBase ui)
    {
        if (ui.mask is not { } mask)
        {
            return;
        }

        mask.RemoveFromParent();
        ui.mask = null;
        mask.OnClick.Clear();
        mask.Visible = false;
        maskPool.Enqueue(mask);
    }

    /// <summary>
    /// Counts covering windows instead of switching directly: two of them bring the count to 2,
    /// closing one leaves 1 and raycasts stay off, and closing the second gives 0 and turns them
    /// on.
    /// </summary>
    private void SetRaycastEnabled(bool enable)
    {
        coverCount += enable ? -1 : 1;
        CameraMgr.In(Services).SetRaycastEnabled(coverCount < 1);
    }
}
