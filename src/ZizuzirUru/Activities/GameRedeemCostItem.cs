/*
 * Draws one purchase option of a store row: a small picture, the amount gained and the cost on the
 * button. SetData picks one of the row's two output and cost pairs by costIndex, and OnSetData
 * writes the picked values into the view.
 */
using System.Globalization;
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.UIBindings.NM_gameRedeem;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>A cost option of the game store: one of its row's two output and cost pairs.</summary>
public sealed class GameRedeemCostItem : ListPresenterBase<NMGameRedeemComDiamond, CashOutVO>
{
    /// <summary>
    /// Read only when SetData runs, so it must be set before that; a later change shows nothing
    /// until the next SetData.
    /// </summary>
    public int costIndex;
    public int output;
    public int cost;

    public GameRedeemCostItem(UiComponent? component)
        : base(component)
    {
    }

    public override void Init()
    {
        view?.btnSubmit?.OnClick.Add(static () => { });
        base.Init();
    }

    /// <summary>
    /// An index below 1 takes the first pair and any other the second; a null row gives 0 for both.
    /// The pair is set before base.SetData, so the base works with the new values.
    /// </summary>
    public override void SetData(CashOutVO? row)
    {
        (output, cost) = row == null ? (0, 0) : costIndex < 1 ? (row.Output1, row.Cost1) : (row.Output2, row.Cost2);
        base.SetData(row);
    }

    public override void OnSetData()
    {
        if (view == null)
        {
            return;
        }

        if (view.ldr0 != null)
        {
            view.ldr0.Url = GameRedeemIcons.GetBarPopSmallImage(data);
        }

        if (view.txtValue != null)
        {
            view.txtValue.Text = "+" + output.ToString(CultureInfo.InvariantCulture);
        }

        if (view.btnSubmit != null)
        {
            view.btnSubmit.Title = cost.ToString(CultureInfo.InvariantCulture);
            if (view.btnSubmit.txtValue != null)
            {
                view.btnSubmit.txtValue.Text = view.btnSubmit.Title;
            }
        }
    }
}
