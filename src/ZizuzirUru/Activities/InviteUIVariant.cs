using TesselCore.Core;

namespace ZizuzirUru.Activities;

/// <summary>The classic invitation screen with its references taken from the binding.</summary>
public sealed class InviteUIVariant : InviteUI
{
    public InviteUIVariant(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }

    public override void BindView()
    {
        base.BindView();
        rewardText = binding?.comInvitedStatus?.txtInviteReward;
        subController = binding?.comInvitedStatus?.ctrlGifts;
        giftsController = binding?.ctrlGifts;
        goButton = binding?.btnClose10;
        codeBox = binding?.btnInviteCode;
        linkBox = binding?.btnInviteLink;
        beInvitedButton = binding?.btnBeInvited;
        shareButton = binding?.btnShare;
        countText = binding?.txtInviteCount;
        totalText = binding?.txtTotalReward;
    }
}
