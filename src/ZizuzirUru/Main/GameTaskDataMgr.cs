using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using ZizuzirUru.Protocol;

using ZizuzirUru.Config;

namespace ZizuzirUru.Main;

/// <summary>
/// The player data store: holds the player record taken from the login reply and is the one place features change
/// it through. Announces CtrlMsg 7 as soon as the record is ready.
/// </summary>
public sealed class GameTaskDataMgr : Singleton<GameTaskDataMgr>
{
    private Preferences preferences = new();

    public Preferences Preferences => preferences;

    /// <summary>How many times the store was asked to send its changes.</summary>
    public int SyncCount { get; private set; }

    /// <summary>Takes the record of the login reply (a new one when it carries none) and announces it.</summary>
    public void LoadFromLogin(S2C_reg_login_data? data)
    {
        preferences = data?.preferences ?? new Preferences();
        LogUtil.Log("[GameTaskDataMgr]LoadFromLogin");
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.PreferencesReady, null);
    }

    public bool GetHaveBeenGameStart() => preferences.haveBeenGameStart;

    public void SetHaveBeenGameStart(bool value) => preferences.haveBeenGameStart = value;

    public Dictionary<string, NetTimerData> GetNetTimers() => preferences.netTimers ??= new Dictionary<string, NetTimerData>();

    public void SaveNetTimers() => GetNetTimers();

    /// <summary>Sends the record's changes to the server; offline play keeps and uploads them as a difference.</summary>
    public void SyncPreferences(object? arg)
    {
        SyncCount++;
        if (FrameAppConfig.WeakNetworkMode)
        {
            WeakNetworkCtrl.Instance?.SaveAndSyncPreferences();
        }
    }

    public override void Dispose()
    {
        preferences = new Preferences();
        base.Dispose();
    }
}
