/*
 * Numbers the application-level messages from one running counter when the class is initialized.
 * Plain uint ids and MsgKey ids draw on the same counter, so they share one sequence without gaps
 * or repeats, running from 1 to 59. Because position decides the value, inserting, removing or
 * reordering a field renumbers the ones after it. ChannelRawMsg also starts at 1, so a number
 * identifies a message only together with its own class.
 */
using TesselCore.Core.Events;
using TesselCore.Net;
using TesselCore.UI;

namespace TesselCore.Core.Msg;

/// <summary>Application-level message ids, posted through AppMsgDispatcher.</summary>
public static class AppMsg
{
    public const uint MsgBase = 0;

    // Ids take the counter after incrementing it, in declaration order; their values are a contract with every listener.
    private static uint msgCounter = MsgBase;

    /// <summary>
    /// The counter starts at MsgBase and is raised before use, so this id is 0 + 1 = 1 and the base
    /// itself is never given out.
    /// </summary>
    public static readonly uint StartUpApp = ++msgCounter;
    public static readonly uint AppQuit = ++msgCounter;
    public static readonly MsgKey<bool> AppFocusLost = new(++msgCounter);
    public static readonly MsgKey<bool> AppPause = new(++msgCounter);
    /// <summary>
    /// Holds place 5, as the next field holds 6, which keeps SwitchLanguage at 7; without the two
    /// it would become 5.
    /// </summary>
    public static readonly uint Unused5 = ++msgCounter;
    public static readonly uint Unused6 = ++msgCounter;
    public static readonly uint SwitchLanguage = ++msgCounter;
    public static readonly uint InitAssetsComplete = ++msgCounter;
    public static readonly uint InitPermanentAssetsComplete = ++msgCounter;
    public static readonly uint LocalConfigParseEnd = ++msgCounter;
    public static readonly uint ClientConfigParseEnd = ++msgCounter;
    public static readonly uint ConfigParseError = ++msgCounter;
    /// <summary>
    /// Id 13. GlobalMgr.StartUp dispatches it with a null argument after every manager's Init and
    /// StartUp and after the modules' start-up, so a listener can count on those having run.
    /// </summary>
    public static readonly uint GlobalStartUpEnd = ++msgCounter;
    public static readonly uint ShowLoadingUI = ++msgCounter;
    public static readonly uint HideLoadingUI = ++msgCounter;
    public static readonly MsgKey<string> SetLoadingUIText = new(++msgCounter);
    public static readonly MsgKey<int> SetLoadingUIProgress = new(++msgCounter);
    public static readonly MsgKey<int> LoadingUIProgressComplete = new(++msgCounter);
    public static readonly uint ShowGameLoadingUITimed = ++msgCounter;
    public static readonly uint ShowGameLoadingUI = ++msgCounter;
    public static readonly uint HideGameLoadingUI = ++msgCounter;
    public static readonly uint ShowTips = ++msgCounter;
    public static readonly uint ShowDialog = ++msgCounter;
    public static readonly MsgKey<string> ShowMessageBox = new(++msgCounter);
    /// <summary>
    /// Seven placeholders take 25 to 31, so ConnectLoginStart gets 32.
    /// </summary>
    public static readonly uint Unused25 = ++msgCounter;
    public static readonly uint Unused26 = ++msgCounter;
    public static readonly uint Unused27 = ++msgCounter;
    public static readonly uint Unused28 = ++msgCounter;
    public static readonly uint Unused29 = ++msgCounter;
    public static readonly uint Unused30 = ++msgCounter;
    public static readonly uint Unused31 = ++msgCounter;
    public static readonly uint ConnectLoginStart = ++msgCounter;
    public static readonly uint NetConnecting = ++msgCounter;
    public static readonly uint NetConnected = ++msgCounter;
    /// <summary>
    /// The number in the name equals the id, 35, which gives a quick check that nothing above has
    /// shifted; NetListenOnly38 works the same way.
    /// </summary>
    public static readonly uint NetListenOnly35 = ++msgCounter;
    public static readonly uint NetClosed = ++msgCounter;
    public static readonly uint NetError = ++msgCounter;
    public static readonly uint NetListenOnly38 = ++msgCounter;
    public static readonly uint ReceiveParseError = ++msgCounter;
    public static readonly MsgKey<NetState> NetStateChange = new(++msgCounter);
    public static readonly uint ConfigDownloadStart = ++msgCounter;
    public static readonly MsgKey<UIBase> UIOpened = new(++msgCounter);
    public static readonly MsgKey<UIBase> UIClosed = new(++msgCounter);
    public static readonly MsgKey<UIBase> UIDisplayed = new(++msgCounter);
    public static readonly MsgKey<UIBase> UIHidden = new(++msgCounter);
    /// <summary>
    /// Eight placeholders take 46 to 53, so ClickAppHome gets 54.
    /// </summary>
    public static readonly uint Unused46 = ++msgCounter;
    public static readonly uint Unused47 = ++msgCounter;
    public static readonly uint Unused48 = ++msgCounter;
    public static readonly uint Unused49 = ++msgCounter;
    public static readonly uint Unused50 = ++msgCounter;
    public static readonly uint Unused51 = ++msgCounter;
    public static readonly uint Unused52 = ++msgCounter;
    public static readonly uint Unused53 = ++msgCounter;
    public static readonly uint ClickAppHome = ++msgCounter;
    public static readonly uint ClickAppEscape = ++msgCounter;
    public static readonly MsgKey<int> SceneSwitchComplete = new(++msgCounter);
    public static readonly MsgKey<float> TimeScaleChange = new(++msgCounter);
    public static readonly MsgKey<bool> RaycastEnableChange = new(++msgCounter);
    /// <summary>
    /// Last id, 59. A new message declared after this one gets 60 and leaves the existing values
    /// alone.
    /// </summary>
    public static readonly uint Unused59 = ++msgCounter;

    public const string MsgName = "AppMsg";
}
