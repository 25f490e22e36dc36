/*
 * Connects the classic invitation screen to its open and close messages and gives its buttons
 * their actions. The copy and share methods are static and need only the host context, while
 * PostInviteEvent dispatches through the controller's own dispatcher. While its listeners are
 * attached, the controller also redraws an open screen on PlayerInfoUpdated.
 */
using Engine.Host;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.Login;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Activities;

/// <summary>Opens the classic invitation screen, copies and shares the code, and opens the referral popup; behind its switch.</summary>
public sealed class InviteUICtrl : ScreenUICtrl<InviteUI>
{
    public const string CopyCodeToast = "copy code succeed!";
    public const string CopyLinkToast = "copy link succeed!";

    public InviteUICtrl()
        : base(UICtrlMsg.OpenInviteUI, UICtrlMsg.CloseInviteUI)
    {
    }

    public override string UIName => InviteUI.UIName;

    protected override bool IsSwitchedOn => ModuleSwitches.InviteUI;

    public override void AddListener()
    {
        base.AddListener();
        subs.On(ctrlDispatcher, CtrlMsg.PlayerInfoUpdated, _ => RefreshInfo());
    }

    public static void CopyInviteCode(HostContext services)
    {
        // The toast text is handed to the channel along with the code. Without a channel nothing
        // is copied, yet the click is still logged below.
        ChannelFacade.Channel?.CopyToClipboard(LoginHelper.GetInviteCode(), ShownText.Get(CopyCodeToast));
        ChannelMgr.In(services).LogEvent("invite_ui_invitecode_copy_btn_click");
    }

    public static void CopyInviteLink(HostContext services)
    {
        ChannelFacade.Channel?.CopyToClipboard(LoginHelper.GetShareLink(), ShownText.Get(CopyLinkToast));
        ChannelMgr.In(services).LogEvent("invite_ui_invite_link_copy_btn_click");
    }

    public static void ShareInvite(HostContext services) => NewMakeup_InviteUI.Share(services);

    public void PostInviteEvent() => uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenReferralCodeUI, null);

    /// <summary>
    /// InviteUI leaves its reference fields null, so the variant that fills them is the one to
    /// create.
    /// </summary>
    protected override InviteUI CreateView() => new InviteUIVariant(this);

    private void RefreshInfo()
    {
        // The update can arrive before a screen was made or after it was closed; the pattern lets
        // neither case through.
        if (view is { isClosed: false } screen)
        {
            screen.RefreshInviteInfo();
            screen.RefreshInviteCount();
        }
    }
}
