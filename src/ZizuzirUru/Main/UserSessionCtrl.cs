using TesselCore.Core;
using TesselCore.Platform;

namespace ZizuzirUru.Main;

/// <summary>User statuses and events for analytics; in this build each goes straight to the core SDK.</summary>
public sealed class UserSessionCtrl : CtrlBase
{
    public const string CtrlName = "UserSessionCtrl";

    public static UserSessionCtrl? Instance { get; private set; }

    /// <summary>Statuses and events go straight to the core SDK rather than being batched for the server.</summary>
    public static readonly bool DirectSdkReporting = true;

    public Dictionary<string, string> Status { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, int> Events { get; } = new(StringComparer.Ordinal);

    public override void OnInit() => Instance = this;

    public override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public void SetStatusString(string key, string? value)
    {
        // The last value is kept either way, so the session can say what it reported.
        Status[key] = value ?? string.Empty;
        if (DirectSdkReporting)
        {
            CoreSDKMgr.CoreSDK?.LogUserStatus(key, value);
        }
    }

    public void RecordEvent(string name)
    {
        Events[name] = Events.GetValueOrDefault(name) + 1;
        if (DirectSdkReporting)
        {
            CoreSDKMgr.CoreSDK?.LogUserEvent(name, 1);
        }
    }

    public void SetStatusInt(string key, int value) => SetStatusString(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
