namespace TesselCore.Data;

/// <summary>The framework's own preference keys, in one place.</summary>
public static class FrameworkPrefsKeys
{
    public const string ApplicationIsHDMode = "Application_isHDMode";
    public const string ApplicationIsHFRMode = "Application_isHFRMode";
    public const string VersionUpdateMgrBeforeInstallCode = "VersionUpdateMgr_beforeInstallCode";
    public const string UIMgrSwitchLanguage = "UIMgr_switchLanguage";
    public const string AudioMgrIsOpenBGM = "AudioMgr_isOpenBGM";
    public const string AudioMgrIsOpenEffect = "AudioMgr_isOpenEffect";
    public const string ChannelNewAidTest = "Channel_newAidTest";
    public const string RedDotDispatcherBeforeRedDotRecords = "RedDotDispatcher_beforeRedDotRecords";
    public const string CommonIsOpenVibration = "Common_isOpenVibration";
    public const string LoginCtrlWssServerConfigLocalHash = "LoginCtrl_wssServerConfigLocalHash";

    public static readonly IReadOnlyList<string> All =
    [
        ApplicationIsHDMode,
        ApplicationIsHFRMode,
        VersionUpdateMgrBeforeInstallCode,
        UIMgrSwitchLanguage,
        AudioMgrIsOpenBGM,
        AudioMgrIsOpenEffect,
        ChannelNewAidTest,
        RedDotDispatcherBeforeRedDotRecords,
        CommonIsOpenVibration,
        LoginCtrlWssServerConfigLocalHash,
    ];
}
