/*
 * Drives one store tab whose selection travels by message: a click dispatches CashOutTabSelected
 * with the tab's row, and a listening tab compares that row with its own to light up or go dark.
 * Setting new data only redraws the icon and leaves the selection alone.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using UiToolkit.Objects;
using UiToolkit.Packages;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.NM_gameRedeem;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>One store tab: its row's title icon; a click selects it, and it shows itself selected when its row is.</summary>
public sealed class CashOutTitleItem : ListPresenterBase<NMGameRedeemBtnTitle, CashOutVO>
{
    /// <summary>
    /// Kept from construction, so listening and dispatching later go through the same context's
    /// dispatcher.
    /// </summary>
    private readonly Engine.Host.HostContext services = Engine.Host.HostContext.Current;

    public CashOutTitleItem(UiComponent? component)
        : base(component)
    {
    }

    public bool Selected { get; private set; }

    public override void Init()
    {
        view?.OnClick.Add(OnClick);
        base.Init();
    }

    public override void AddListener()
    {
        subs.On(UICtrlMsgDispatcher.In(services), UICtrlMsg.CashOutTabSelected, OnTitleSelected);
    }

    public override void OnSetData() => RefreshView();

    public void RefreshView()
    {
        if (view?.ldrIcon != null && data != null)
        {
            // The row id picks the picture: id 2 gives "icon_title_2".
            view.ldrIcon.Url = UiPackage.GetItemURL(GameRedeemIcons.Package, "icon_title_" + data.id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public void OnTitleSelected(CashOutVO? row)
    {
        // Rows are matched by id, not by reference; a null row, or a tab without data, leaves the
        // tab unselected.
        Selected = row != null && data != null && row.id == data.id;
        view?.ctrlSelected?.SetSelectedIndex(Selected ? 1 : 0);
    }

    public void OnClick()
    {
        // A press on the selected tab sends nothing. Selected itself changes only when the message
        // reaches OnTitleSelected.
        if (!Selected && data != null)
        {
            UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.CashOutTabSelected, data);
        }
    }
}
