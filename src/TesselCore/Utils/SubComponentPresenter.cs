/*
 * Holds one screen component both raw and cast, and runs Init, which adds the listeners, from the
 * constructor. SetData stores the value before OnSetData runs; Dispose removes the listeners.
 */
using TesselCore.UI;
using UiToolkit.Objects;

namespace TesselCore.Utils;

/// <summary>A presenter bound to one component of a screen, cast to its binding type.</summary>
public abstract class SubComponentPresenter<T>
    where T : UiComponent
{
    protected UIBase? parentUI;
    protected UiComponent? gComponent;
    protected T? view;
    protected object? data;

    /// <summary>
    /// The chained constructor runs Init first, so parentUI is still null inside Init and
    /// AddListener overrides.
    /// </summary>
    protected SubComponentPresenter(UIBase? parentUI, UiComponent? gComponent)
        : this(gComponent)
    {
        this.parentUI = parentUI;
    }

    protected SubComponentPresenter(UiComponent? gComponent)
    {
        this.gComponent = gComponent;
        // Null passes the cast; another component type throws.
        view = (T?)gComponent;
        Init();
    }

    protected SubComponentPresenter()
    {
        Init();
    }

    public T? View => view;

    public object? Data => data;

    public virtual void Init() => AddListener();

    public virtual void Dispose() => RemoveListener();

    public virtual void SetData(object? value)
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
