using TesselCore.UI;

namespace ZizuzirUru.UICommon;

/// <summary>
/// A controller of many windows of one type that may show at once: every open makes a window and keeps it, and a
/// close names the window it closes. The close id's untyped entry passes its argument through <see cref="OpenArg.As{TArg}"/>.
/// </summary>
public abstract class MultiScreenUICtrl<TView, TArg> : IdUICtrl<TArg>
    where TView : UIBase
{
    protected MultiScreenUICtrl(uint openMsgId, uint closeMsgId)
        : base(openMsgId, closeMsgId)
    {
    }

    /// <summary>The windows made and not yet closed through the controller.</summary>
    public List<TView> Views { get; } = [];

    public sealed override void CloseUI(object? arg)
    {
        if (OpenArg.As<TView?>(arg, GetType().Name) is { } view)
        {
            CloseUI(view);
        }
    }

    // Never called here: the typed close takes its place.
    public sealed override void CloseUI()
    {
    }

    /// <summary>Makes a window and opens it; it is kept first, so a window that ends while it opens is forgotten too.</summary>
    public override void OpenUI(TArg arg)
    {
        var view = CreateView();
        Views.Add(view);
        view.Open(arg);
    }

    /// <summary>Forgets the window and closes it unless it is closed already.</summary>
    public virtual void CloseUI(TView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        Views.Remove(view);
        if (!view.isClosed)
        {
            view.Close();
        }
    }

    protected abstract TView CreateView();
}
