/*
 * Fills one row of the order list from a record and keeps its status current. SetData writes the
 * icon, masked e-mail and amount, while RefreshStatus runs from there and from a one-second timer
 * started in Init. Dispose has to run to stop that timer.
 */
using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Timing;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.UIBindings.NM_orderRecord;
using ZizuzirUru.UICommon;
using Timer = TesselCore.Core.Timing.Timer;

namespace ZizuzirUru.Exchange;

/// <summary>One order record row; its status moves on every second while it is shown.</summary>
public sealed class ExchangeRecordItem_Common : ListPresenterBase<UiOrderRecordCardStatus, RecordData_Common>
{
    private readonly Engine.Host.HostContext services = Engine.Host.HostContext.Current;

    public const string TimerName = "ExchangeRecordItem_Common";

    private ExchangeRecord_CommonModel? model;
    private Timer? timer;

    public ExchangeRecordItem_Common(UiComponent component)
        : base(component)
    {
    }

    public override void Init()
    {
        base.Init();
        model = ModuleMgr.ExistingIn(services)?.GetModel<ExchangeRecord_CommonModel>();
        // The null check keeps a repeated Init from starting a second timer. Without a timer
        // manager the status is refreshed only through SetData.
        if (timer == null && TimerMgr.ExistingIn(services) is { } timers)
        {
            timer = timers.CreateTimer(TimerName, TimeType.Time);
            timer.AddLoopTimer(1f, _ => RefreshStatus());
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        timer?.Destroy();
        timer = null;
    }

    public override void SetData(RecordData_Common? value)
    {
        data = value;
        // Needs the field assigned first, since RefreshStatus reads data and not the parameter.
        RefreshStatus();
        if (view == null || data == null)
        {
            return;
        }

        if (view.ldrCard != null)
        {
            view.ldrCard.Url = ExchangeRecord_CommonModel.GetCardIconUrl(data);
        }

        if (view.txtEmail != null)
        {
            view.txtEmail.Text = ExchangeCommonUtil.MaskEmail(data.email);
        }

        if (view.txtValue != null)
        {
            // Amazon amounts print as stored, 12.5 as "$ 12.5" whatever the device culture; other
            // cards go through the local money format.
            view.txtValue.Text = data.cardType == CardType_Common.Amazon
                ? "$ " + data.amount.ToString(CultureInfo.InvariantCulture)
                : ExchangeCommonUtil.FormatLocalMoney(data.amount, true);
        }
    }

    public void RefreshStatus()
    {
        if (view?.txtStatus is not { } status || data == null)
        {
            return;
        }

        // Advancing comes first, so the text and colour below belong to the stage just reached.
        // Without a model the stored status is shown.
        model?.UpdateRecordStatus(data);
        status.Text = ExchangeRecord_CommonModel.GetStatusText(data);
        status.Color = ExchangeRecord_CommonModel.GetStatusColor(data);
    }
}
