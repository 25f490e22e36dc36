/*
 * Shows the collection board and marks which items the player owns. OnInit fetches the model,
 * OnOpen gathers the item slots from the view and then calls Refresh, which reads the owned items
 * from the player store and redraws pictures, greying and the count. Item ids start at 1 and array
 * positions at 0, so the slot at index i stands for id i + 1.
 */
using System.Globalization;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.UIBindings.NM_collection;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Activities;

/// <summary>The board of collectable items: each in colour once owned, greyed out until then.</summary>
public sealed class CollectionWareUI : UIBase<UiCollectionCollection>
{
    public const string UIName = "CollectionWareUI";

    /// <summary>
    /// Rebuilt on each open; an entry is null where the board has no matching UiComponent.
    /// </summary>
    private UiComponent?[] slots = [];

    public CollectionWareModel? model;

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

    public override void OnInit() => model = moduleMgr?.GetModel<CollectionWareModel>();

    public override void BindView()
    {
        View?.btnClose?.OnClick.Add(CloseSelf);
    }

    protected override void OnOpen()
    {
        var board = View?.comItems;
        // The child count is only an upper bound for the item numbers. Without a board it is 0, so
        // the loop never runs and board! is not reached.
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
        var owned = GameTaskDataMgr.In(Services).GetCollectRess();
        // The board draws the slots it shows; the others wait hidden for items the tables may add.
        var found = 0;
        for (var i = 0; i < slots.Length; i++)
        {
            // Skips null entries as well as hidden ones, so found counts only the slots on show.
            if (slots[i] is not { Visible: true } item)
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

        if (View?.GetChild("txtCount") is UiTextField count)
        {
            // Owned ids count only if their slot is on show, which keeps the first number from
            // exceeding the second. With three visible slots and owned ids 1, 3 and 9, the text
            // gets 2 and 3.
            count.Text = ShownText.Format(GameTextKeys.CollectedOf, owned.Keys.Count(k => k > 0 && k <= slots.Length && slots[k - 1] is { Visible: true }), found);
        }
    }
}
