using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using ZizuzirUru.Protocol;

namespace ZizuzirUru.Activities;

/// <summary>Shared screen flags; the update prompt's showing flag holds the reconnect screen back.</summary>
public static class HeadIconUtil
{
    public static bool IsUpdateUIShowing { get; private set; }

    public static void SetUpdateUIShowing(bool showing)
    {
        IsUpdateUIShowing = showing;
        if (showing)
        {
            return;
        }

        LogUtil.Log("我关闭了更新界面");
        if (!FrameAppConfig.WeakNetworkMode)
        {
            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.LoadingStateChanged, null);
        }
    }
}
