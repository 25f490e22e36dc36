using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;

namespace TesselCore.UI;

/// <summary>
/// Owns every open window: opens and closes them in order, announces them on <see cref="AppMsgDispatcher"/>, and
/// keeps the list of common UI packages loaded at start-up.
/// </summary>
public sealed class UIMgr : BaseMonoMgr<UIMgr>
{
    private List<string>? commonPackages = new();
    private List<UIBase>? openList = new();
    private uint openCounter;

    public IReadOnlyList<string> CommonPackages => (IReadOnlyList<string>?)commonPackages ?? Array.Empty<string>();

    public void RegisterCommonPackages(List<string> packageNames)
    {
        for (var i = 0; i < packageNames.Count; i++)
        {
            RegisterCommonPackage(packageNames[i]);
        }
    }

    public void RegisterCommonPackage(string packageName)
    {
        if (commonPackages != null && !commonPackages.Contains(packageName))
        {
            commonPackages.Add(packageName);
        }
    }

    public override void Init()
    {
        base.Init();
        LogUtil.Log("[UIMgr]InitUIMgr");
    }

    public override void DisposeBefore()
    {
        base.DisposeBefore();
        DisposeAllUI();
    }

    /// <summary>Shows the window; ignored until the manager has started.</summary>
    public void Internal_OpenUI(UIBase ui, object? arg)
    {
        if (!IsStartUp || openList == null)
        {
            return;
        }

        openCounter++;
        ui.openId = openCounter;
        openList.Add(ui);
        ui.Internal_Open(arg);
        AppMsgDispatcher.Instance.Dispatch(AppMsg.UIOpened, ui);
    }

    public void Internal_CloseUI(UIBase ui)
    {
        if (openList == null || !openList.Remove(ui))
        {
            return;
        }

        ui.Internal_Close();
        ui.Internal_Dispose();
        AppMsgDispatcher.Instance.Dispatch(AppMsg.UIClosed, ui);
    }

    public void Internal_HideUI(UIBase ui)
    {
        ui.Internal_Hide();
        AppMsgDispatcher.Instance.Dispatch(AppMsg.UIHidden, ui);
    }

    public void Internal_DisplayUI(UIBase ui, object? arg)
    {
        ui.Internal_Display(arg);
        AppMsgDispatcher.Instance.Dispatch(AppMsg.UIDisplayed, ui);
    }

    public void CloseAllUI()
    {
        while (openList is { Count: > 0 })
        {
            Internal_CloseUI(openList[^1]);
        }
    }

    /// <summary>Closes every window, newest first.</summary>
    public void DisposeAllUI() => CloseAllUI();

    /// <summary>Closes, newest first, the windows that ask to be closed when the scene switches.</summary>
    public void SwitchSceneCloseAllUI()
    {
        if (openList == null)
        {
            return;
        }

        for (var i = openList.Count - 1; i >= 0; i--)
        {
            if (i >= openList.Count)
            {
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

    public uint GetCurrUIOpenCumsumId() => openCounter;

    protected override void Update()
    {
        if (openList == null)
        {
            return;
        }

        for (var i = 0; i < openList.Count; i++)
        {
            if (openList[i].config.isUpdate)
            {
                openList[i].OnUpdate();
            }
        }
    }

    protected override void OnComponentDestroyed()
    {
        base.OnComponentDestroyed();
        commonPackages?.Clear();
        commonPackages = null;
        openList?.Clear();
        openList = null;
    }
}
