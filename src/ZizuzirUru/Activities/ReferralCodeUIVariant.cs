using TesselCore.Core;

namespace ZizuzirUru.Activities;

/// <summary>The referral popup with its references taken from the binding.</summary>
public sealed class ReferralCodeUIVariant : ReferralCodeUI
{
    public ReferralCodeUIVariant(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }

    public override void BindView()
    {
        base.BindView();
        codeInput = View?.inputCode;
        rewardText = View?.txtCredit;
        pageController = View?.ctrlState;
        submitButton = View?.btnSubmit;
    }
}
