/*
 * Fills the reference fields of InviteUI from the view after the base class has done its own
 * binding; an element missing from the view leaves its field null.
 */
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
        rewardText = View?.comInvitedStatus?.txtInviteReward;
        // Taken from the nested status component, while the controller below belongs to the screen
        // itself.
        subController = View?.comInvitedStatus?.ctrlGifts;
        giftsController = View?.ctrlGifts;
        goButton = View?.btnClose10;
        codeBox = View?.btnInviteCode;
        linkBox = View?.btnInviteLink;
        beInvitedButton = View?.btnBeInvited;
        shareButton = View?.btnShare;
        countText = View?.txtInviteCount;
        totalText = View?.txtTotalReward;
    }
}
