using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Gameplay;

/// <summary>Opens the main screen when the launch shows the scene; a second show builds no second screen.</summary>
public sealed class MainUICtrl : UICtrlBase
{
    public MainUI? view;

    public override void OnInit()
    {
    }

    public override void OnDispose()
    {
    }

    // Late, so the world that a normal listener of the same message builds exists before the screen places it.
    public override void AddListener()
    {
        subs.OnLate(CtrlMsgDispatcher.In(Services), CtrlMsg.ShowScenePost, _ => OnShowScene());
        subs.On(UICtrlMsgDispatcher.In(Services), UICtrlMsg.OpenMainUI, OpenUI);
        subs.On(UICtrlMsgDispatcher.In(Services), UICtrlMsg.CloseMainUI, CloseUI);
    }

    public void OnShowScene() => OpenUI(null);

    public override void OpenUI()
    {
        if (view != null && !view.isClosed)
        {
            return;
        }

        view = new MainUI(this);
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
