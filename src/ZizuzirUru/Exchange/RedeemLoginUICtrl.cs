using ZizuzirUru.Channel;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>
/// The one window every redeem of the redeem screens passes through: the payout address typed twice, the balance
/// checked, a platform sign-in when needed, then the request handed to the redeem controller; its result shows here.
/// </summary>
public sealed class RedeemLoginUICtrl : ScreenUICtrl<RedeemLoginUI, IRedeemChoice?>
{
    public const string EmailBlankTip = "EMAIL IS BLANK";
    public const string EmailNotRightTip = "EMAIL NOT RIGHT";
    public const string EmailNotEqualTip = "EMAIL NOT EQUAL";
    public const string NotEnoughDiamondsTip = "NOT ENOUGH DIAMONDS";
    public const string NotEnoughCashTip = "NOT ENOUGH CASH";

    public GiftOfferItem? gift;
    public RedeemVO? row;
    public SpecCoinRedeemMark? specCoin;

    public RedeemLoginUICtrl()
        : base(UICtrlMsg.OpenRedeemLoginUI, UICtrlMsg.CloseRedeemLoginUI)
    {
    }

    public override string UIName => RedeemLoginUI.UIName;

    protected override bool IsSwitchedOn => ModuleSwitches.RedeemUI;

    public override void AddListener()
    {
        base.AddListener();
        subs.On(ctrlDispatcher, CtrlMsg.LoginBindDone, _ => OnSignedIn());
        subs.On(ctrlDispatcher, CtrlMsg.LoginBindNotice, _ => OnSignedIn());
        subs.On(ctrlDispatcher, CtrlMsg.RedeemFinished, OnResultText);
    }

    public override void OpenUI(IRedeemChoice? arg)
    {
        // The slot of the payload's exact type is filled; the first filled slot (gift, row, special coin) rules.
        switch (arg)
        {
            case GiftOfferItem g:
                gift = g;
                break;
            case RedeemVO r when r.GetType() == typeof(RedeemVO):
                row = r;
                break;
            case SpecCoinRedeemMark s:
                specCoin = s;
                break;
        }

        base.OpenUI(arg);
    }

    public override void CloseUI()
    {
        if (view == null)
        {
            return;
        }

        base.CloseUI();
        gift = null;
        row = null;
        specCoin = null;
    }

    protected override RedeemLoginUI CreateView() => new RedeemLoginUIVariant(this);

    /// <summary>The refusal of the two typed addresses, or null when they pass.</summary>
    public static string? CheckEmails(string first, string second)
    {
        if (string.IsNullOrEmpty(first) || string.IsNullOrEmpty(second))
        {
            return EmailBlankTip;
        }

        if (!EmailValidator.IsValidEmail(first) && !EmailValidator.IsValidEmail(second))
        {
            return EmailNotRightTip;
        }

        return string.Equals(first, second, StringComparison.Ordinal) ? null : EmailNotEqualTip;
    }

    public void SubmitEmail()
    {
        if (view == null || IsOrdering())
        {
            return;
        }

        if (CheckEmails(view.GetEmail(), view.GetConfirmEmail()) is { } refusal)
        {
            FeatureSwitch.ShowTip(refusal);
            return;
        }

        if (!CheckBalance())
        {
            return;
        }

        if (FeatureSwitch.IsPlatformLoggedIn())
        {
            PostRedeem();
        }
        else
        {
            view.SetPage(RedeemLoginUI.SignInPage);
        }
    }

    public bool CheckBalance()
    {
        if (gift != null)
        {
            return Pass(FeatureSwitch.GetDiamonds() >= gift.diamondCost, NotEnoughDiamondsTip);
        }

        if (row != null)
        {
            return Pass(FeatureSwitch.GetLocalCash() >= (int)(FeatureSwitch.GetUsdRate() * row.amount), NotEnoughCashTip);
        }

        if (specCoin != null)
        {
            return FeatureSwitch.GetInfoData()?.SPEC_COIN_records?.PP?.switch_open == true && FeatureSwitch.GetSpecCoinPP() >= 1.0f;
        }

        return false;
    }

    /// <summary>
    /// Posts the window's order under the change id of its opening. One order per opening: nothing goes while it is in
    /// flight or once it succeeded; a press after a refusal asks the same change again.
    /// </summary>
    public void PostRedeem()
    {
        if (view == null || IsOrdering())
        {
            return;
        }

        var changeId = view.ChangeId;
        PostRedeemFor(view.GetEmail(), changeId);
        var kind = Held;
        if (Services.Find<RedeemCtrl>() is { } redeem)
        {
            view.HoldWhile(() => redeem.IsBusyFor(kind), () => redeem.IsPlaced(changeId));
        }
    }

    private object? Held => gift ?? (object?)row ?? specCoin;

    // The window's order is in the air, or already placed.
    private bool IsOrdering() => Services.Find<RedeemCtrl>() is { } redeem && (redeem.IsBusyFor(Held) || redeem.IsPlaced(view?.ChangeId));

    private void PostRedeemFor(string email, string? changeId)
    {
        if (gift != null)
        {
            ctrlDispatcher?.Dispatch(CtrlMsg.RedeemGiftCard, new RedeemGiftArgs(email, gift, changeId));
        }
        else if (row != null)
        {
            ctrlDispatcher?.Dispatch(CtrlMsg.RedeemCash, new RedeemSelection(email, row, changeId));
        }
        else if (specCoin != null)
        {
            ctrlDispatcher?.Dispatch(CtrlMsg.RedeemSpecCoin, new RedeemSpecCoinArgs(email, FeatureSwitch.GetPPCoinValue(), changeId));
        }
    }

    public void OnResultText(string? text)
    {
        if (view == null)
        {
            return;
        }

        view.SetPage(RedeemLoginUI.ResultPage);
        view.SetMessage(text ?? string.Empty);
    }

    public static void LoginFacebook() => ChannelFacade.Channel?.LoginFacebook();

    public static void LoginGoogle() => ChannelFacade.Channel?.LoginGoogle();

    private void OnSignedIn()
    {
        if (view != null)
        {
            PostRedeem();
        }
    }

    private static bool Pass(bool enough, string refusal)
    {
        if (!enough)
        {
            FeatureSwitch.ShowTip(refusal);
        }

        return enough;
    }
}
