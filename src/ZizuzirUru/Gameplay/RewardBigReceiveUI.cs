namespace ZizuzirUru.Gameplay;

/// <summary>The receive popup on its large component; it writes the same amounts and logs nothing about its button.</summary>
public sealed class RewardBigReceiveUI : RewardReceiveUI
{
    public RewardBigReceiveUI(TesselCore.Core.UICtrlBase? ctrl)
        : base(ctrl)
    {
    }

    protected override string ComponentName => "com_bigAmount";

    protected override void LogClaimButton()
    {
    }
}
