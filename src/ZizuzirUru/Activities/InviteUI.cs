/*
 * Fills the classic invitation screen from LoginHelper and wires its buttons. OnOpenBefore adds
 * click handlers to the reference fields, and OnOpen draws the values through RefreshInviteInfo
 * and RefreshInviteCount. InviteUICtrl calls the same two methods again when the player info
 * changes. The fields have to be assigned before OnOpenBefore runs, since a button that is still
 * null then gets no handler.
 */
using System.Globalization;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Controllers;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Main.Login;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.C501_invite;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Activities;

/// <summary>
/// The classic invitation screen: reward per invite, code and link to copy, share, the be-invited button, counted
/// friends and total reward. Its references are filled by <see cref="InviteUIVariant"/>; each step skips a missing one.
/// </summary>
public class InviteUI : UIBase<UiInviteInvite>
{
    public const string UIName = "InviteUI";
    public const string BeInvitedTitle = GameTextKeys.BeInvited;

    public LoginModel? loginModel;
    public InfoModel? infoModel;
    public UiTextField? rewardText;
    public UiController? subController;
    public UiController? giftsController;
    public UiButton? goButton;
    public InviteInviteCodeButtonBinding? codeBox;
    public InviteInviteLinkButtonBinding? linkBox;
    public UiButton? beInvitedButton;
    public UiButton? shareButton;
    public UiTextField? countText;
    public UiTextField? totalText;

    public InviteUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    /// <summary>
    /// Null when the screen was made with another kind of controller; the close and be-invited
    /// clicks then do nothing.
    /// </summary>
    private InviteUICtrl? Owner => ctrl as InviteUICtrl;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "C501_invite";
        config.assetName = "com_invite";
        config.layer = UILayer.Top;
        config.hasMask = true;
    }

    public override void OnInit()
    {
        loginModel = LoginModel.Find();
        infoModel = LoginHelper.Info;
    }

    protected override void OnOpenBefore()
    {
        goButton?.OnClick.Add(() =>
        {
            // Dispatched before CloseUI, while the screen is still open.
            uiCtrlDispatcher?.Dispatch(UICtrlMsg.InviteGoClicked, null);
            Owner?.CloseUI(null);
        });
        codeBox?.OnClick.Add(() => InviteUICtrl.CopyInviteCode(Services));
        linkBox?.OnClick.Add(() => InviteUICtrl.CopyInviteLink(Services));
        beInvitedButton?.OnClick.Add(() => Owner?.PostInviteEvent());
        shareButton?.OnClick.Add(() => InviteUICtrl.ShareInvite(Services));
        View?.btnClose?.OnClick.Add(() => Owner?.CloseUI(null));
    }

    protected override void OnOpen()
    {
        RefreshInviteInfo();
        RefreshInviteCount();
    }

    public void RefreshInviteInfo()
    {
        UIObjectUtil.SetText(rewardText, LoginHelper.GetInviteRewardText());
        // One index drives both controllers, so the screen and the status part nested in it show
        // the same state: page 1 with the switch on, page 0 with it off.
        var gifts = FeatureSwitch.GetGiftsSwitch() ? 1 : 0;
        giftsController?.SetSelectedIndex(gifts);
        subController?.SetSelectedIndex(gifts);
        UIObjectUtil.SetText(codeBox?.txtCode, LoginHelper.GetInviteCode());
        UIObjectUtil.SetText(linkBox?.txtLink, LoginHelper.GetShareLink());
        if (beInvitedButton != null)
        {
            // A player who already has an inviter cannot enter another, so the button is disabled;
            // its title is still rewritten with the current credit.
            beInvitedButton.Enabled = !LoginHelper.IsInvited();
            beInvitedButton.Title = ShownText.Format(BeInvitedTitle, LoginHelper.GetInvitedCredit());
        }
    }

    public void RefreshInviteCount()
    {
        // Both values are read from LoginHelper on each call and nothing is cached here, so
        // calling this again is enough to follow a change.
        UIObjectUtil.SetText(countText, LoginHelper.GetInviteWakeupCount().ToString(CultureInfo.InvariantCulture));
        UIObjectUtil.SetText(totalText, LoginHelper.GetTotalInviteRewardText());
    }
}
