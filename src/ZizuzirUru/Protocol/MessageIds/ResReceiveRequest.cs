using TesselCore.Data.Config;

namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>One reward on its way to a reward window: its kind, amount and the table row it is credited against.</summary>
public sealed class ResReceiveRequest
{
    public RewardKind type;
    public float amount;
    public BaseVO? sourceRow;
    public string? sourceField;
    public bool needVideo;
    public Action? onReceived;
    public Action? onClosed;
}
