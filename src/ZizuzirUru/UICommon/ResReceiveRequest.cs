using TesselCore.Data.Config;

namespace ZizuzirUru.UICommon;

/// <summary>One reward on its way to a reward window: its kind, amount and the table row it is credited against.</summary>
public sealed class ResReceiveRequest
{
#pragma warning disable CA1051, IDE1006 // the fields keep the names the screens read
    public RewardKind type;
    public float amount;
    public BaseVO? sourceRow;
    public string? sourceField;
    public bool needVideo;
    public Action? onReceived;
    public Action? onClosed;
#pragma warning restore CA1051, IDE1006
}
