using System.Globalization;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Main;
using ZizuzirUru.UIBindings.NM_collection;

namespace ZizuzirUru.Activities;

/// <summary>The board of collectable items: each in colour once owned, greyed out until then.</summary>
public sealed class CollectionWareUI : UIBase
{
    public const string UIName = "CollectionWareUI";

    private UiComponent?[] slots = [];

#pragma warning disable CA1051, IDE1006 // the fields keep the names the collection feature reads
    public new UiCollectionCollection? view;
    public CollectionWareModel? model;
#pragma warning restore CA1051, IDE1006

    public CollectionWareUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public IReadOnlyList<UiComponent?> Slots => slots;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "NM_collection";
        config.assetName = "com_collection";
        config.layer = UILayer.Top;
    }

    public override void OnInit() => model = moduleMgr?.GetModel("CollectionWareModel") as CollectionWareModel;

    public override void BindView()
    {
        view = base.view as UiCollectionCollection;
        view?.btnClose?.OnClick.Add(CloseSelf);
    }

    public override void OnOpen(object? arg)
    {
        var board = view?.comItems;
        var count = board?.NumChildren ?? 0;
        slots = new UiComponent?[count];
        for (var i = 1; i <= count; i++)
        {
            slots[i - 1] = board!.GetChild("item" + i.ToString(CultureInfo.InvariantCulture)) as UiComponent;
        }

        Refresh();
    }

    public void Refresh()
    {
        var owned = GameTaskDataMgr.Instance.GetCollectRess();
        var found = 0;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not { } item)
            {
                continue;
            }

            found++;
            var id = i + 1;
            if (item.GetChildAt(0) is UiLoader loader && model != null)
            {
                loader.Url = model.GetItemIconUrl(id);
            }

            item.Grayed = !owned.ContainsKey(id);
        }

        if (view?.txtCount is { } count)
        {
            count.Text = string.Format(CultureInfo.InvariantCulture, "{0} of {1} collected", owned.Keys.Count(k => k > 0 && k <= found), found);
        }
    }
}
