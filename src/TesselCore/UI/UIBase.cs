using Engine.Host;
using System.Globalization;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Net;
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Stage;
using UiToolkit.Timing;

namespace TesselCore.UI;

/// <summary>
/// Base of every window. A window is made by its UI controller when that controller opens it, is built, shown and
/// destroyed by <see cref="UIMgr"/>, and closes itself through its controller's close id.
/// </summary>
public abstract class UIBase
{
    protected UIMgr? uiMgr;
    protected ModuleMgr? moduleMgr;
    protected ModelMsgDispatcher? modelDispatcher;
    protected IntMsgDispatcher? intDispatcher;
    protected CtrlMsgDispatcher? ctrlDispatcher;
    protected UICtrlMsgDispatcher? uiCtrlDispatcher;
    protected DataChangeDispatcher? prefsDispatcher;
    protected GameMsgDispatcher? gameDispatcher;
    protected WSNetDispatcher? netDispatcher;

    /// <summary>Listeners added while the window opens; taken off again when it closes or is destroyed.</summary>
    protected readonly Subscriptions subs = new();

    private HostContext? services;

    /// <summary>
    /// The single instances of the host this owner is attached to (taken when its managers are fetched); its
    /// dispatchers and managers come from here.
    /// </summary>
    protected HostContext Services => services ?? HostContext.Current;

    public string uiName = string.Empty;
    public string objectName = string.Empty;
    public string displayName = string.Empty;
    public UIConfig config = null!;
    public uint openId;
    public int layer;
    public UICtrlBase? ctrl;
    public object? openArg;
    public UiObject? uiObject;
    public UiComponent? view;
    public UiWindow? window;
    public UiGraph? mask;
    public List<SubUI>? subUIs;
    public bool isOpen;
    public bool isDisplay;
    public bool isClosed;
    public UiTweener? openTweenHandle;
    public UiTweener? closeTweenHandle;
    public AssetLoader? assetLoader;

    protected UIBase(UICtrlBase? ctrl)
    {
        Create(ctrl);
    }

    /// <summary>"(" + ui name + ")" + object name, the name of a window's or sub-window's view.</summary>
    public static string MakeDisplayName(string uiName, string objName) =>
        string.Format(CultureInfo.InvariantCulture, "({0}){1}", uiName, objName);

    public void InitConfig()
    {
        isClosed = false;
        isOpen = false;
        isDisplay = false;
        config = new UIConfig();
        SetUIConfig(config);
        OnInit();
    }

    /// <summary>Keeps the argument and asks the UI manager to show the window; nothing while it is not running.</summary>
    public void Open(object? arg)
    {
        openArg = arg;
        UIMgr.ExistingIn(Services)?.Internal_OpenUI(this, arg);
    }

    /// <summary>Queues the window; it opens once every window queued before it has closed.</summary>
    public void OpenInSequence(object? arg)
    {
        openArg = arg;
        UIMgr.ExistingIn(Services)?.Internal_OpenUISequence(this, arg);
    }

    public void Close()
    {
        if (!isClosed)
        {
            UIMgr.ExistingIn(Services)?.Internal_CloseUI(this);
        }
    }

    public void Hide() => UIMgr.ExistingIn(Services)?.Internal_HideUI(this);

    public void Display(object? arg)
    {
        openArg = arg;
        UIMgr.ExistingIn(Services)?.Internal_DisplayUI(this, arg);
    }

    public SubUI? OpenSubUI(string name, string assetName, bool fullScreen) =>
        OpenSubUIFromPackage(name, config.packageName, assetName, fullScreen);

    public SubUI? OpenSubUIFromPackage(string name, string packageName, string assetName, bool fullScreen) =>
        UIMgr.ExistingIn(Services)?.OpenSubUI(this, name, packageName, assetName, fullScreen);

    public void CloseSubUI(SubUI sub) => UIMgr.ExistingIn(Services)?.CloseSubUI(this, sub);

    public void CloseAllSubUI() => UIMgr.ExistingIn(Services)?.CloseAllSubUI(this);

    /// <summary>Closes through the controller, so every listener of the close id reacts.</summary>
    public void CloseSelf() => ctrl?.CloseUIByName(uiName, null);

    /// <summary>
    /// The back key reached this window, the topmost shown one; true when the window takes it. By default the
    /// window's shown close button is pressed; a modal window without one takes the key and stays (nothing below
    /// it may react); any other window lets it go further down.
    /// </summary>
    public virtual bool OnBackKey()
    {
        if (UIMgr.FindShownCloseButton(view) is { } close)
        {
            close.FireClick(true, true);
            return true;
        }

        return config.hasMask;
    }

    public uint GetOpenMsgId()
    {
        if (config.openMsgId == 0 && ctrl != null)
        {
            config.openMsgId = ctrl.GetOpenMsgId(uiName);
        }

        return config.openMsgId;
    }

    public uint GetCloseMsgId()
    {
        if (config.closeMsgId == 0 && ctrl != null)
        {
            config.closeMsgId = ctrl.GetCloseMsgId(uiName);
        }

        return config.closeMsgId;
    }

    /// <summary>The layer of the container that holds the view; <see cref="UILayer.None"/> otherwise.</summary>
    public UILayer GetLayerByName() => UILayerNames.GetLayerByName(view?.Parent?.Name);

    public int GetChildIndex() => view?.Parent?.GetChildIndex(view) ?? -1;

    public AssetLoader GetAssetLoader() => assetLoader ??= new AssetLoader(ResMgr.In(Services));

    public void AddClickToAllButtons(Action callback)
    {
        if (view != null)
        {
            AddClickToAllButtonsIn(view, callback);
        }
    }

    /// <summary>Registers the callback once on every button among the component's children, without looking inside buttons.</summary>
    public void AddClickToAllButtonsIn(UiComponent component, Action callback)
    {
        for (var i = 0; i < component.NumChildren; i++)
        {
            switch (component.GetChildAt(i))
            {
                case UiButton button:
                    button.OnClick.Remove(callback);
                    button.OnClick.Add(callback);
                    break;
                case UiComponent inner:
                    AddClickToAllButtonsIn(inner, callback);
                    break;
            }
        }
    }

    public void KillOpenAnim()
    {
        if (openTweenHandle != null)
        {
            openTweenHandle.Kill(false);
            openTweenHandle = null;
        }
    }

    public void KillCloseAnim()
    {
        if (closeTweenHandle != null)
        {
            closeTweenHandle.Kill(false);
            closeTweenHandle = null;
        }
    }

    public virtual void InitManagers()
    {
        services = HostContext.Current;
        uiMgr = UIMgr.ExistingIn(services);
        ModuleRefs.Fetch(services, out moduleMgr, out modelDispatcher, out intDispatcher, out ctrlDispatcher,
            out uiCtrlDispatcher, out prefsDispatcher, out gameDispatcher, out netDispatcher);
    }

    public virtual void ClearManagers()
    {
        uiMgr = null;
        services = null;
        ModuleRefs.Drop(out moduleMgr, out modelDispatcher, out intDispatcher, out ctrlDispatcher,
            out uiCtrlDispatcher, out prefsDispatcher, out gameDispatcher, out netDispatcher);
    }

    public virtual void OnCreate()
    {
    }

    public abstract void SetUIConfig(UIConfig config);

    public virtual void OnInit()
    {
    }

    public virtual void BindView()
    {
    }

    /// <summary>The UI manager's untyped entry; a window overrides <see cref="OnOpenBefore()"/>, or declares its argument's
    /// type through <see cref="UIBase{TView, TArg}"/>.</summary>
    public virtual void OnOpenBefore(object? arg) => OnOpenBefore();

    protected virtual void OnOpenBefore()
    {
    }

    /// <summary>The UI manager's untyped entry; a window overrides <see cref="OnOpen()"/>, or declares its argument's
    /// type through <see cref="UIBase{TView, TArg}"/>.</summary>
    public virtual void OnOpen(object? arg) => OnOpen();

    protected virtual void OnOpen()
    {
    }

    public virtual void OnOpenAnimComplete()
    {
    }

    public virtual void OnClose()
    {
    }

    public virtual void OnCloseAnimComplete()
    {
    }

    public virtual void OnDispose()
    {
    }

    public virtual void OnHide()
    {
    }

    /// <summary>The UI manager's untyped entry; a window overrides <see cref="OnDisplay()"/>, or declares its argument's
    /// type through <see cref="UIBase{TView, TArg}"/>.</summary>
    public virtual void OnDisplay(object? arg) => OnDisplay();

    protected virtual void OnDisplay()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnSwitchLanguage()
    {
    }

    public virtual void AddListener()
    {
    }

    public virtual void RemoveListener()
    {
    }

    public virtual void AddNetListener()
    {
    }

    public virtual void RemoveNetListener()
    {
    }

    internal void Internal_BindView() => BindView();

    internal void Internal_OpenBefore(object? arg) => OnOpenBefore(arg);

    internal void Internal_Open(object? arg)
    {
        OnOpen(arg);
        AddListener();
        AddNetListener();
        isOpen = true;
        isDisplay = true;
    }

    internal void Internal_OpenAnimComplete() => OnOpenAnimComplete();

    internal void Internal_Close()
    {
        RemoveListener();
        RemoveNetListener();
        subs.Clear();
        OnClose();
        isClosed = true;
    }

    internal void Internal_CloseAnimComplete() => OnCloseAnimComplete();

    internal void Internal_Dispose()
    {
        if (assetLoader != null)
        {
            assetLoader.Dispose();
            assetLoader = null;
        }

        subs.Clear();
        OnDispose();
        ClearManagers();
        isClosed = true;
        isOpen = false;
        isDisplay = false;
        uiObject = null;
        view = null;
        window = null;
    }

    internal void Internal_Hide()
    {
        isDisplay = false;
        if (view != null)
        {
            view.Visible = false;
        }

        OnHide();
    }

    internal void Internal_Display(object? arg)
    {
        isDisplay = true;
        if (view != null)
        {
            view.Visible = true;
        }

        OnDisplay(arg);
    }

    /// <summary>
    /// Makes <paramref name="button"/> the window's default: Enter in any of its text fields presses it, as a tap on
    /// it would, while it can be pressed.
    /// </summary>
    protected void SetDefaultButton(UiButton? button)
    {
        if (button == null || view == null)
        {
            return;
        }

        foreach (var input in TextInputsOf(view))
        {
            input.OnSubmit.Add(() =>
            {
                if (!button.IsDisposed && button.Enabled && button.Visible)
                {
                    button.FireClick(true, true);
                }
            });
        }
    }

    private static IEnumerable<UiTextInput> TextInputsOf(UiComponent component)
    {
        for (var i = 0; i < component.NumChildren; i++)
        {
            switch (component.GetChildAt(i))
            {
                case UiTextInput input:
                    yield return input;
                    break;
                case UiComponent inner:
                    foreach (var nested in TextInputsOf(inner))
                    {
                        yield return nested;
                    }

                    break;
            }
        }
    }

    internal void Internal_SwitchLanguage()
    {
        if (isClosed || view == null || view.IsDisposed)
        {
            return;
        }

        RefreshLanguageTexts(view);
        OnSwitchLanguage();
    }

    /// <summary>Re-applies the current strings to every text the packages defined, without rebuilding the view.</summary>
    public static void RefreshLanguageTexts(UiComponent? component)
    {
        if (component == null || component.IsDisposed)
        {
            return;
        }

        for (var i = 0; i < component.NumChildren; i++)
        {
            var child = component.GetChildAt(i);
            if (child.IsDisposed)
            {
                continue;
            }

            if (child is UiComponent inner)
            {
                // A button placed in a component takes its title from its own element, then its parts are visited.
                if (component.PackageItem is { } holder && UiTranslations.GetByKey(holder.Owner.Id + holder.Id, child.Name) is { } title)
                {
                    UiTranslations.ApplyTo(child, title);
                }

                RefreshLanguageTexts(inner);
                continue;
            }

            if (child.PackageItem == null && child.Parent is { PackageItem: { } owner } && child is UiTextField
                {
                    TranslationEnabled: true,
                } text && (text.TranslationKey ?? text.Name) is { Length: > 0 } key
                && UiTranslations.GetByKey(owner.Owner.Id + owner.Id, key) is { } translated)
            {
                UiTranslations.ApplyTo(text, translated);
            }
        }
    }

    private void Create(UICtrlBase? baseUICtrl)
    {
        ctrl = baseUICtrl;
        InitManagers();
        OnCreate();
        InitConfig();
    }
}
