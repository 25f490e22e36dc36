/*
 * Names the slots under which single values are kept on the device, so that the code saving a
 * value and the code reading it back agree on one string. Changing a text cuts off whatever is
 * already saved under the old one.
 */
namespace ZizuzirUru.Main.Session;

/// <summary>Keys of single values in the engine's preferences store, each owner + "_" + item.</summary>
public static class LocalPrefsKeys
{
    public static readonly string AppIsNewInstall = "App_isNewInstall";
    public static readonly string ChannelMgrSdkChannel = "ChannelMgr_sdkChannel";
    public static readonly string LoginCtrlOperationConfigLocalHash = "LoginCtrl_operationConfigLocalHash";
    public static readonly string LoginCtrlWssGameConfigLocalHash = "LoginCtrl_wssGameConfigLocalHash";
    public static readonly string LoginCtrlConfigLocalUrl = "LoginCtrl_configLocalUrl";
    public static readonly string LoginCtrlBeforeVerName = "LoginCtrl_beforeVerName";
    public static readonly string LoginCtrlBeforeVerCode = "LoginCtrl_beforeVerCode";
    public static readonly string LoginCtrlLocalUid = "LoginCtrl_localUid";
    /// <summary>
    /// Holds a map of strings, while the events key holds a map of counts; UserSessionCtrl deletes
    /// each after reading it back.
    /// </summary>
    public static readonly string UserSessionCtrlStatus = "UserSessionCtrl_status";
    public static readonly string UserSessionCtrlEvents = "UserSessionCtrl_events";
    public static readonly string CommonIsOpenVibration = "Common_isOpenVibration";
}
