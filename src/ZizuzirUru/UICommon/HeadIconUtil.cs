/*
 * Keeps shared icon-name constants and screen flags, and tells the game through the control
 * dispatcher when a flagged screen goes away. Both setters store the flag before they dispatch, so
 * a listener that reads it already sees false. Raising a flag only stores it.
 */
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>Shared screen flags; the update prompt's showing flag holds the reconnect screen back.</summary>
public static class HeadIconUtil
{
    public const string DefaultHeadIcon = "icon_defaultHead";
    public const string DefaultNationIcon = "nation_default";
    public const string NationIconPrefix = "nation_";
    public const string CongratulationPrefix = "congreatulation_";
    public const string TimesSign = "×";
    public const string PlusSign = "+";
    public const string SpriteFolder = "Sprite/";

    public static bool showBroadcast = true;
    public static bool maskRewardAnim;

    public static bool IsUpdateUIShowing { get; private set; }

    /// <summary>Whether a reward flight is on screen; the money bar holds its refreshes meanwhile.</summary>
    public static bool IsAnimUIShowing { get; private set; }

    public static bool GetShowBroadcast() => showBroadcast;

    public static void SetAnimUIShowing(bool showing)
    {
        IsAnimUIShowing = showing;
        if (showing)
        {
            return;
        }

        // Runs on each call with false, even when the flag was already down, so a repeated call
        // dispatches another refresh.
        LogUtil.Log("我停止了动画界面");
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.BasicInfoRefresh, null);
    }

    public static void SetUpdateUIShowing(bool showing)
    {
        IsUpdateUIShowing = showing;
        if (showing)
        {
            return;
        }

        LogUtil.Log("我关闭了更新界面");
        // In weak-network mode the flag still drops, but no loading-state message goes out.
        if (!FrameAppConfig.WeakNetworkMode)
        {
            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.LoadingStateChanged, null);
        }
    }
}
