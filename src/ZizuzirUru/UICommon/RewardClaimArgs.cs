using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>The open argument of the money claim screen.</summary>
public sealed class RewardClaimArgs
{
    public float amount;
    public RewardKind type;
    public bool claimDirectly;
    public Action? onClosed;
    public Action? onReceived;
}
