/*
 * Shows the winning symbol it is opened with and pays it out when OK is pressed. OnOpen stores the
 * symbol and ShowReward draws it; OnOkClick takes it, starts the cash flight whose callback
 * credits the wallet, then closes the card window and this one.
 */
using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.NM_scratchOff;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>The scratch card's win: its amount times the multiplier, paid as PayPal cash on OK.</summary>
public sealed class ScratchRewardUI : UIBase<UiScratchOffCongratulations, ScratchData?>
{
    public const string UIName = "ScratchRewardUI";

    /// <summary>
    /// Doubles as the unpaid marker: null means there is nothing to draw or pay.
    /// </summary>
    public ScratchData? reward;
    public CommonActivityModel? commonActivityModel;

    public ScratchRewardUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "NM_scratchOff";
        config.assetName = "com_congratulations";
        config.layer = UILayer.Highest;
        config.hasMask = true;
    }

    public override void OnInit() => commonActivityModel = moduleMgr?.GetModel<CommonActivityModel>();

    public override void BindView()
    {
        View?.comContent?.btnOk?.OnClick.Add(OnOkClick);
    }

    protected override void OnOpen(ScratchData? arg)
    {
        reward = arg;
        ShowReward();
    }

    public void ShowReward()
    {
        if (reward == null || View?.comContent is not { } content)
        {
            return;
        }

        if (content.txtPrize != null)
        {
            // Shows the local amount, while OnOkClick pays from realnumber, the rounded dollar
            // amount of a cash win. A number of 5 with multiplier 2 shows 10 after the currency
            // sign.
            content.txtPrize.Text = ExchangeCommonUtil.GetCurrency() + (reward.number * reward.magn).ToString(CultureInfo.InvariantCulture);
        }

        content.ctrlType?.SetSelectedIndex(0);
        if (content.ldrReward != null)
        {
            content.ldrReward.Texture = ExchangeCommonUtil.GetCountryIconTexture(ExchangeCommonUtil.PayPalCardKind);
        }
    }

    public void OnOkClick()
    {
        // Taken once: a second press before the window is gone pays nothing more.
        if (reward is { } won)
        {
            reward = null;
            // Worked out before the flight, so the wallet credit and the animation use the same
            // sum.
            var value = won.realnumber * won.magn;
            RewardFlights.ShowPPAnim(Services, () => ZizuzirUru.Main.PlayerStore.GameTaskDataMgr.In(Services).Wallet.Credit(value), value);
        }

        // Runs without a reward too, so OK closes both windows in either case.
        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.CloseScratchUI, null);
        CloseSelf();
    }
}
