using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>The PayPal cash-out rows, with the trial amount first while the trial can be redeemed.</summary>
public sealed class PayPalCardModel : ModelBase
{
    /// <summary>The id of the trial row, which is never stored.</summary>
    public const int TrialRowId = -1;

    public readonly List<RedeemVO> rows = [];
    public PayPalTrialModel? payPalTrialModel;

    public override void OnInit() => payPalTrialModel = moduleMgr?.GetModel<PayPalTrialModel>();

    public override void OnReadData()
    {
        rows.Clear();
        if (ModuleSwitches.RedeemUI)
        {
            rows.AddRange(RedeemVOModel.In(Services).GetVOList());
        }
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    public List<RedeemVO> GetRedeemList()
    {
        if (TrialAmount() is not { } usd)
        {
            return rows;
        }

        var list = new List<RedeemVO>(rows.Count + 1) { new() { id = TrialRowId, amount = (int)usd, unit = "$" } };
        list.AddRange(rows);
        return list;
    }

    // The trial's dollars while it can be redeemed; null otherwise.
    private double? TrialAmount() => payPalTrialModel?.CanRedeemTrial() == true ? payPalTrialModel.firstRedeemUsd : null;
}
