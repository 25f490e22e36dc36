/*
 * Fills a list with one item per row of the player level table and marks the player's current
 * level. BindView installs the item renderer; OnOpen then sets the item count and scrolls, and
 * RewardItemRender fills each item with its level number, progress bar and a nested list of reward
 * icons. Level and experience are read from the store at render time, so nothing is cached here.
 */
using System.Globalization;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.UIBindings.G012_upgrade;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>The level overview: every player level with its progress and the rewards it gives, the current one in view.</summary>
public sealed class UpgradeUI : UIBase<UpgradeUpgradeBinding>
{
    public const string UIName = "UpgradeUI";

    /// <summary>Above this level the list starts scrolled so the current level sits third from the top.</summary>
    public const int ScrollFromLevel = 5;

    public UpgradeUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "G012_upgrade";
        config.assetName = "com_upgrade";
        config.layer = UILayer.Normal;
        config.hasMask = true;
    }

    public override void BindView()
    {
        View?.btnClose?.OnClick.Add(CloseSelf);
        if (View?.listLevel is { } list)
        {
            // A virtual list can hand the same item object to different rows, so the renderer has
            // to set every part again and not rely on earlier values.
            list.SetVirtual();
            list.ItemRenderer = RewardItemRender;
        }
    }

    protected override void OnOpen()
    {
        if (View?.listLevel is not { } list)
        {
            return;
        }

        // The count comes before the scroll, which needs the rows to exist.
        list.NumItems = PlayerExpVOModel.In(Services).GetCount();
        var level = GameTaskDataMgr.In(Services).GetGameLevel();
        if (level > ScrollFromLevel)
        {
            // The argument is a zero-based index. With ids counting from 1, level 6 scrolls to
            // index 3, which is level 4, so levels 4, 5 and 6 come first.
            list.ScrollToView(level - 3, false, true);
        }
    }

    public void RewardItemRender(int index, UiObject obj)
    {
        if (obj is not UpgradeComLvReward item || PlayerExpVOModel.In(Services).GetVOByIndex(index) is not { } row)
        {
            return;
        }

        var store = GameTaskDataMgr.In(Services);
        var level = store.GetGameLevel();
        if (item.txtLevel != null)
        {
            item.txtLevel.Text = row.id.ToString(CultureInfo.InvariantCulture);
        }

        // Page 1 marks the current level, page 0 all others.
        item.ctrlState?.SetSelectedIndex(row.id == level ? 1 : 0);
        if (item.barExp is { } bar)
        {
            // The last row has no further level to progress towards, so its bar is hidden.
            bar.Visible = index != PlayerExpVOModel.In(Services).GetCount() - 1;
            if (bar.Visible)
            {
                // Passed levels show a full bar (1 of 1) and later ones an empty bar (0 of 1).
                // Only the current level uses real numbers: 50 experience in a row that asks for
                // 200 gives a quarter.
                if (row.id < level)
                {
                    (bar.Max, bar.Value) = (1, 1);
                }
                else if (row.id == level)
                {
                    (bar.Max, bar.Value) = (row.playerExp, store.GetGameexp());
                    LogUtil.Log("得到最大值:" + row.playerExp.ToString(CultureInfo.InvariantCulture) + ",当前值:" + store.GetGameexp().ToString(CultureInfo.InvariantCulture));
                }
                else
                {
                    (bar.Max, bar.Value) = (1, 0);
                }
            }
        }

        if (item.listReward is { } rewards)
        {
            // The renderer captures this row's own list, and the count is taken from the same
            // list, so the index stays in range. The renderer is replaced before the count is set,
            // so that items are not drawn from another row's rewards.
            var ids = RewardRows(Services, row);
            rewards.ItemRenderer = (i, o) => RenderReward(ids[i], o);
            rewards.NumItems = ids.Count;
        }
    }

    /// <summary>The level's reward rows under the gifts switch; ids without an item row are skipped.</summary>
    public static List<ItemPropsVO> RewardRows(Engine.Host.HostContext services, PlayerExpVO row)
    {
        var rows = new List<ItemPropsVO>();
        // A level without reward ids gives an empty list, not null; the order of the ids is kept.
        foreach (var id in LevelModel.GetRewardIds(row) ?? [])
        {
            if (ItemPropsVOModel.In(services).GetVO(id) is { } item)
            {
                rows.Add(item);
            }
        }

        return rows;
    }

    private void RenderReward(ItemPropsVO item, UiObject obj)
    {
        if (obj is not UpgradeComReward reward || reward.ldrIcon is not { } icon)
        {
            return;
        }

        // Other item types assign null, which also clears a picture left on a reused item.
        icon.Texture = (GobjectType)item.itemType switch
        {
            GobjectType.ExchangeMoney => ExchangeCommonUtil.GetCountryIconTexture(ExchangeCommonUtil.PayPalCardKind),
            GobjectType.BackGround => MenuUI.GetBackgroundIcon(Services, item.itemId),
            _ => null,
        };
    }
}
