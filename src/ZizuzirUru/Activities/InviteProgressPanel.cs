/*
 * Draws one reward tier of the invite list and runs its claim. SetData stores the tier, and
 * RefreshView reads it back together with the friend count and claimed lists behind
 * NewMakeup_InviteModel. A click on the redeem button runs Claim, which opens the exchange
 * confirmation; its callback reaches OnClaimed. That method records the tier id in the shared
 * ClaimedInviteIds and dispatches InviteProgressChanged, on which the invitation screen redraws
 * its list.
 */
using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.NM_invite;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Activities;

/// <summary>One invite tier: its reward, progress and claim button; a claim goes through the e-mail window and the server.</summary>
public sealed class InviteProgressPanel : SubPanelPresenter<NMInviteComCard, InviteVO>
{
    public const string LabelFallback = "[color=#7262fb]invite [color=#FFF67F][size=28]{0}[/size][/color] friends[/color]";

    public InviteProgressPanel(UiComponent? component)
        : base(component)
    {
    }

    public InviteVO? Row { get; private set; }

    public override void OnInit() => view?.btnRedeem?.OnClick.Add(Claim);

    public override void SetData(InviteVO? value)
    {
        // Stored before the base call, so a RefreshView run from there would read the new tier and
        // not the previous one.
        Row = value;
        base.SetData(value);
    }

    public override void RefreshView()
    {
        if (view == null || Row is not { } row)
        {
            return;
        }

        view.ctrlClaimed?.SetSelectedIndex(NewMakeup_InviteModel.IsRewardClaimed(row) ? 1 : 0);
        if (view.ldrCardIcon != null)
        {
            view.ldrCardIcon.Texture = ExchangeCommonUtil.GetCountryIconTexture(ExchangeCommonUtil.PayPalCardKind);
        }

        UIObjectUtil.SetText(view.txtAmount, ExchangeCommonUtil.FormatLocalMoney(row.PayPalCardPrice, true));
        UIObjectUtil.SetText(view.txtInviteGoal, GoalText(row.InviteNum));
        if (view.barProgress != null)
        {
            // The bar takes percent: 2 friends towards a goal of 5 give 0.4 * 100 = 40. A tier
            // passed beyond its goal gives more than 100, which is not clamped here.
            view.barProgress.Value = NewMakeup_InviteModel.GetProgress(row) * 100;
        }

        UIObjectUtil.SetText(view.txtProgress, NewMakeup_InviteModel.GetInviteCount().ToString(CultureInfo.InvariantCulture) + "/" + row.InviteNum.ToString(CultureInfo.InvariantCulture));
        if (view.btnRedeem != null)
        {
            view.btnRedeem.Enabled = NewMakeup_InviteModel.CanClaimReward(row);
        }
    }

    /// <summary>The tier's goal, "Invite N friends", in the current language.</summary>
    public static string GoalText(int inviteNum)
    {
        var label = LangueCtrl.Instance?.GetTextByKeyOr(LangueVOSKey.invite_1, LabelFallback) ?? LabelFallback;
        return string.Format(CultureInfo.InvariantCulture, PluralText.Choose(label, LangueCtrl.CurrentLanguage, inviteNum), inviteNum);
    }

    /// <summary>Opens the e-mail window for the tier; it counts as claimed only once the server accepted it.</summary>
    public void Claim()
    {
        // Asked again at the click, because the friend count or the claimed lists may have changed
        // since the button was last drawn.
        if (Row is not { } row || !NewMakeup_InviteModel.CanClaimReward(row))
        {
            return;
        }

        var price = (float)row.PayPalCardPrice;
        // The callback captures row, so it settles the tier that was clicked even if this
        // presenter has been given another one by then.
        Exchange_CommonCtrl.OpenExchangeConfirm(Services, new ExchangeData_Common
        {
            exchangeType = ExchangeType_Common.Invite,
            cardType = ExchangeCommonUtil.GetCardType(ExchangeCommonUtil.PayPalCardKind),
            item_id = row.id,
            amount = price,
            isCheckEmail = true,
            isReal = true,
            valueFunc = () => ExchangeCommonUtil.FormatLocalMoney(price, true),
            exchangeCallback = (ok, _) => OnClaimed(Services, row, ok),
        });
    }

    public static void OnClaimed(Engine.Host.HostContext services, InviteVO row, bool success)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (!success)
        {
            return;
        }

        if (!ExchangeCommonUtil.ClaimedInviteIds.Contains(row.id))
        {
            ExchangeCommonUtil.ClaimedInviteIds.Add(row.id);
        }

        // Comes after the id is recorded, because the redraw it sets off asks IsRewardClaimed,
        // which reads that list.
        UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.InviteProgressChanged, null);
    }
}
