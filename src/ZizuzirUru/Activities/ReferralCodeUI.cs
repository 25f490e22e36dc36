/*
 * Passes the code a player types to the owning controller, which sends it or, when it is empty,
 * calls back into SetPage to show the hint page. The public references stay null until the
 * variant's BindView fills them, so that has to run before OnOpenBefore hooks the submit button. A
 * null button is skipped without an error.
 */
using System.Globalization;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Controllers;
using UiToolkit.Objects;
using ZizuzirUru.Main.Login;
using ZizuzirUru.UIBindings.C501_invite;

namespace ZizuzirUru.Activities;

/// <summary>The popup in which a new player enters the inviter's code; its references come from <see cref="ReferralCodeUIVariant"/>.</summary>
public class ReferralCodeUI : UIBase<InviteReferralCodePopBinding>
{
    public const string UIName = "ReferralCodeUI";
    public const int HintPage = 1;

    public UiTextInput? codeInput;
    public UiTextField? rewardText;
    public UiController? pageController;
    public UiButton? submitButton;

    public ReferralCodeUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    /// <summary>
    /// Null when the controller is of another type; both buttons then do nothing.
    /// </summary>
    private ReferralCodeUICtrl? Owner => ctrl as ReferralCodeUICtrl;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "C501_invite";
        config.assetName = "com_referralCodePop";
        config.layer = UILayer.Top;
        config.hasMask = true;
        config.openTween = true;
    }

    protected override void OnOpenBefore()
    {
        // The text is read at the press, not at opening; a missing input counts as an empty code.
        submitButton?.OnClick.Add(() => Owner?.SubmitReferralCode(codeInput?.Text ?? string.Empty));
        View?.btnClose?.OnClick.Add(() => Owner?.CloseUI(null));
    }

    protected override void OnOpen() =>
        UIObjectUtil.SetText(rewardText, "+ " + LoginHelper.GetInvitedCredit().ToString(CultureInfo.InvariantCulture));

    public void SetPage(int index) => pageController?.SetSelectedIndex(index);
}
