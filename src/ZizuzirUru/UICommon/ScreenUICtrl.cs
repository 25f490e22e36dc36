using TesselCore.UI;

namespace ZizuzirUru.UICommon;

/// <summary>
/// The common pattern of a screen's controller: its open id creates the screen once and opens it with the payload,
/// its close id closes it and forgets it.
/// </summary>
public abstract class ScreenUICtrl<TView> : IdUICtrl
    where TView : UIBase
{
    public TView? view;

    protected ScreenUICtrl(uint openMsgId, uint closeMsgId)
        : base(openMsgId, closeMsgId)
    {
    }

    /// <summary>A screen the UI manager closed by itself counts as none, so the open id makes a new one.</summary>
    public override void OpenUI(object? arg)
    {
        if (!OnOpenRequest())
        {
            return;
        }

        if (view is { isClosed: false })
        {
            return;
        }

        view = CreateView();
        view.Open(arg);
    }

    /// <summary>Closes the screen unless it is closed already, and always forgets it, so the next open id makes a new one.</summary>
    public override void CloseUI()
    {
        if (view == null)
        {
            return;
        }

        if (!view.isClosed)
        {
            view.Close();
        }

        view = null;
    }

    /// <summary>Hears every open before a screen is made; a controller that refuses some opens answers false to them.</summary>
    protected virtual bool OnOpenRequest() => true;

    protected abstract TView CreateView();
}
