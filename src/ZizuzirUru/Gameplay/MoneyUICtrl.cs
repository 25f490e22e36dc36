/*
 * Turns three messages into the life of one screen: the scene-shown and open messages both run
 * OpenUI, the close message runs CloseUI. The two meet in the view field, which holds the current
 * screen.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Gameplay;

/// <summary>Opens the money bar when the launch shows the scene; a second show builds no second screen.</summary>
public sealed class MoneyUICtrl : UICtrlBase
{
    public MoneyUI? view;

    public override void OnInit()
    {
    }

    public override void OnDispose()
    {
    }

    public override void AddListener()
    {
        subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.ShowScenePost, OpenUI);
        subs.On(UICtrlMsgDispatcher.In(Services), UICtrlMsg.OpenMoneyUI, OpenUI);
        subs.On(UICtrlMsgDispatcher.In(Services), UICtrlMsg.CloseMoneyUI, CloseUI);
    }

    public override void OpenUI()
    {
        // A view that closed by itself is still held here, so isClosed is tested too; such a view
        // is replaced by a new one.
        if (view != null && !view.isClosed)
        {
            return;
        }

        view = new MoneyUI(this);
        view.Open(null);
    }

    public override void CloseUI()
    {
        if (view != null && !view.isClosed)
        {
            view.Close();
        }

        view = null;
    }
}
