using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Objects;

namespace TesselCore.Core;

/// <summary>Ties one list item's component, cast to its binding class, to one data item.</summary>
public abstract class ListPresenterBase<T, W>
    where T : UiComponent
{
    protected UIBase? parentUI;
    protected UiComponent? component;
    protected T? view;
    protected W? data;
    protected int index = -1;

    /// <summary>Listeners added when the item is made; taken off again when it is disposed.</summary>
    protected readonly Subscriptions subs = new();

    protected ListPresenterBase(UIBase? parentUI, UiComponent? component)
        : this(component)
    {
        this.parentUI = parentUI;
    }

    protected ListPresenterBase(UiComponent? component)
    {
        if (component != null)
        {
            this.component = component;
            view = (T)component;
        }

        Init();
    }

    protected ListPresenterBase()
    {
        Init();
    }

    public T? View => view;

    public W? Data => data;

    public int Index
    {
        get => index;
        set => index = value;
    }

    public virtual void Init() => AddListener();

    public virtual void Dispose()
    {
        RemoveListener();
        subs.Clear();
    }

    /// <summary>The untyped entry of the list renderers: data of another type is logged and the item shows none.</summary>
    public void SetData(object? value) => SetData(OpenArg.As<W>(value, GetType().Name));

    public virtual void SetData(W? value)
    {
        data = value;
        OnSetData();
    }

    public virtual void OnSetData()
    {
    }

    public virtual void AddListener()
    {
    }

    public virtual void RemoveListener()
    {
    }
}
