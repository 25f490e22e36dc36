using Engine.Host;
using TesselCore.Core.Events;
using UiToolkit.Objects;

namespace TesselCore.Core;

/// <summary>Ties a sub-panel's component, cast to its binding class, to the data it shows.</summary>
public abstract class SubPanelPresenter<T>
    where T : UiComponent
{
    protected T? view;
    protected UICtrlMsgDispatcher uiCtrlDispatcher;
    protected CtrlMsgDispatcher ctrlDispatcher;
    protected object? data;

    protected SubPanelPresenter(UiComponent? component)
    {
        view = component as T;
        Services = component?.Services ?? HostContext.Current;
        uiCtrlDispatcher = UICtrlMsgDispatcher.In(Services);
        ctrlDispatcher = CtrlMsgDispatcher.In(Services);
        BindView();
        OnInit();
    }

    /// <summary>The context of the host the panel's component was made under.</summary>
    protected HostContext Services { get; }

    public T? View => view;

    public object? Data => data;

    public virtual void AddListener()
    {
    }

    public virtual void RemoveListener()
    {
    }

    public virtual void BindView()
    {
    }

    public virtual void OnInit() => AddListener();

    public virtual void SetData(object? value)
    {
        data = value;
        RefreshView();
    }

    public virtual void RefreshView()
    {
    }
}
