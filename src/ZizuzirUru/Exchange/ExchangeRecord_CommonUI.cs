/*
 * Draws the player's order records as a list whose rows are wrapped in reusable items. Opening
 * sends the server request, draws the records the model holds at that moment, and clears the two
 * new-record flags. Records are copied into one list that the row renderer reads by index, and
 * closing disposes the row items.
 */
using TesselCore.Core;
using TesselCore.Data.Pools;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.UIBindings.NM_orderRecord;

namespace ZizuzirUru.Exchange;

/// <summary>The player's order records, newest first; opening it asks the server how the orders stand.</summary>
public sealed class ExchangeRecord_CommonUI : UIBase<OrderRecordOrderRecordBinding>
{
    public const string UIName = "ExchangeRecord_CommonUI";

    private readonly List<RecordData_Common> shown = [];
    /// <summary>
    /// Keyed by the list's own row object, so a row drawn again gets its existing item with new
    /// data instead of a second wrapper.
    /// </summary>
    private readonly LazyCache<UiObject, ExchangeRecordItem_Common> rows;
    private ExchangeRecord_CommonModel? model;

    public ExchangeRecord_CommonUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        rows = new LazyCache<UiObject, ExchangeRecordItem_Common>(obj => new ExchangeRecordItem_Common((UiComponent)obj));
    }

    public IReadOnlyList<RecordData_Common> Shown => shown;

    public IEnumerable<ExchangeRecordItem_Common> Rows => rows.Items.Values;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "NM_orderRecord";
        config.assetName = "com_orderRecord";
        config.layer = UILayer.Top;
        config.openTween = true;
        config.closeTween = true;
        config.hasMask = true;
    }

    public override void OnInit() => model = moduleMgr?.GetModel<ExchangeRecord_CommonModel>();

    public override void BindView()
    {
        View?.btnClose?.OnClick.Add(CloseSelf);
    }

    protected override void OnOpen()
    {
        Model?.RequestServerOrders();
        RefreshList();
        GameTaskDataMgr.In(Services).SetNewExchangeRecord(false);
        GameTaskDataMgr.In(Services).SetNewExchangeStatus(false);
    }

    public override void OnClose()
    {
        // Items are disposed before the cache is emptied, since clearing first would lose the
        // references needed to dispose them.
        foreach (var row in rows.Items.Values)
        {
            row.Dispose();
        }

        rows.Items.Clear();
    }

    public void RefreshList()
    {
        // Without a model the copy stays empty and the list is set to zero rows.
        shown.Clear();
        if (Model != null)
        {
            shown.AddRange(Model.GetShownRecords());
        }

        if (View?.listRecord is { } list)
        {
            list.ItemRenderer = (index, obj) =>
            {
                // The lambda reads the list when a row is drawn, not when it is assigned, so an
                // index beyond a since-shortened list is skipped.
                if (index >= 0 && index < shown.Count)
                {
                    rows.Get(obj).SetData(shown[index]);
                }
            };
            list.NumItems = shown.Count;
        }
    }

    /// <summary>
    /// Looks the model up again when OnInit found none, then keeps it.
    /// </summary>
    private ExchangeRecord_CommonModel? Model => model ??= ModuleMgr.ExistingIn(Services)?.GetModel<ExchangeRecord_CommonModel>();
}
