using TesselCore.Core;

namespace ZizuzirUru.Main;

/// <summary>Collects the session's status values until they are reported to the server.</summary>
public sealed class UserSessionCtrl : CtrlBase
{
    public const string CtrlName = "UserSessionCtrl";

    public static UserSessionCtrl? Instance { get; private set; }

    public Dictionary<string, string> Status { get; } = new(StringComparer.Ordinal);

    public override void OnInit() => Instance = this;

    public override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public void SetStatusString(string key, string? value) => Status[key] = value ?? string.Empty;

    public void SetStatusInt(string key, int value) => SetStatusString(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
