namespace ZizuzirUru.UICommon;

/// <summary>The open argument of the money claim screen.</summary>
public sealed class RewardClaimArgs
{
#pragma warning disable CA1051, IDE1006 // the fields keep the names the screens read
    public float amount;
    public RewardKind type;
    public bool claimDirectly;
    public Action? onClosed;
    public Action? onReceived;
#pragma warning restore CA1051, IDE1006
}
