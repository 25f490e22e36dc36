/*
 * Draws the tool and background lists and turns taps into calls on MenuModel and the player store.
 * The tabs go through OnToolsTab and OnShopTab, which switch the page or fold it when it is
 * already showing. Tool rows are drawn by RenderToolListItem, which records them in toolViews;
 * later changes to a tool or to the diamonds find the row there and redraw it with ToolRender.
 * ToolRender also sets the tap handler, so a tap reaches OnToolClick, and the model's change comes
 * back as another redraw. Background rows are drawn again at each opening of the shop page.
 */
using System.Globalization;
using System.Numerics;
using Engine.Host;
using Engine.Scene;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using TesselCore.Utils;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G015_other;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The bottom panel of the main screen with two tabs: the tools (buy a level with diamonds, wait for it, shorten the
/// wait with a video) and the shop of backgrounds unlocked by level. Folded, only the tabs show.
/// </summary>
public sealed class MenuUI : UIBase<OtherComDown, int?>
{
    public const string UIName = "MenuUI";
    /// <summary>
    /// The three page numbers are indexes into the view's ctrlTab controller, so they must keep the
    /// order of its pages.
    /// </summary>
    public const int PageFolded = 0;
    public const int PageTools = 1;
    public const int PageShop = 2;
    public const string ToolIconPrefix = "Atlas/Hammer/Hammer_";
    public const string BarEffectPath = "particleAnim/jdt/progressbarAnim";

    // Folded, the tabs stand at the right edge beside the block; with a page open they sit in the sheet's header.
    private static readonly (Vector2 Tools, Vector2 Shop) FoldedTabs = (new Vector2(600f, 520f), new Vector2(600f, 636f));
    private static readonly (Vector2 Tools, Vector2 Shop) OpenTabs = (new Vector2(364f, 492f), new Vector2(484f, 492f));

    /// <summary>Seconds after a tap that changed a tool's button in which a second tap on it is taken as the same one.</summary>
    public const float RepeatTapSeconds = 0.5f;

    // One icon per tool id for each resource manager: a host's panels share its icons, and they go with it.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<ResMgr, Dictionary<int, object?>> ToolIcons = new();

    // When a tap last changed each tool's button (a buy): a quick second tap would land on what replaced it.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<ToolLevelData, System.Runtime.CompilerServices.StrongBox<float>> LastChangingTap = new();

    /// <summary>
    /// The row last drawn for each tool. A tool whose row has not been drawn yet is absent, and
    /// refreshes pass over it.
    /// </summary>
    private readonly Dictionary<ToolLevelData, ToolItemView> toolViews = new();
    private readonly Action<ToolLevelData> refreshTool;
    private MenuModel? menu;
    /// <summary>
    /// Once the list has its rows, opening the page again redraws them instead of filling the list
    /// anew.
    /// </summary>
    private bool toolListFilled;
    /// <summary>
    /// Remembers a request for the tools page that came before the model had tools;
    /// OnToolStateChanged fulfils it.
    /// </summary>
    private bool toolsPageWanted;
    /// <summary>
    /// The row marked as in use, kept so that choosing another background can take the mark off it.
    /// </summary>
    private OtherComBackground? backgroundInUse;

    public MenuUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        // Kept in a field so that adding and removing the listener pass the same delegate.
        refreshTool = RefreshTool;
    }

    public IReadOnlyDictionary<ToolLevelData, ToolItemView> ToolViews => toolViews;

    /// <summary>
    /// Without a view or a tab controller the panel counts as folded.
    /// </summary>
    public int Page => View?.ctrlTab?.SelectedIndex ?? PageFolded;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "G015_other";
        config.assetName = "com_down";
        config.layer = UILayer.Normal;
        config.isUpdate = false;
    }

    public override void OnInit() => menu = ModuleMgr.ExistingIn(Services)?.GetModel<MenuModel>();

    public override void BindView()
    {
        if (View == null)
        {
            return;
        }

        // Folded, the panel is only its tabs: touches elsewhere reach the block.
        View.Opaque = false;
        View.btnTools?.OnClick.Add(OnToolsTab);
        View.btnShop?.OnClick.Add(OnShopTab);
        View.comStoreroom?.comBg?.btnClose?.OnClick.Add(Collapse);
        View.comDecorations?.comBg?.btnClose?.OnClick.Add(Collapse);
        if (View.comStoreroom?.comTools?.listTools is { } tools)
        {
            // Has to be set before OnToolsTab assigns NumItems, since that is what has the rows
            // drawn.
            tools.ItemRenderer = RenderToolListItem;
        }

        if (View.comDecorations?.listBackground is { } backgrounds)
        {
            backgrounds.ItemRenderer = BackGroundRender;
        }
    }

    /// <summary>
    /// Only PageTools as argument opens a page; null or another number leaves the panel as it is.
    /// </summary>
    protected override void OnOpen(int? arg)
    {
        RefreshShopDot();
        RefreshToolsDot();
        // Runs when the opening animation reaches its "end" label, so the guide hears of the page
        // after the sheet has moved in.
        View?.comStoreroom?.transOpen?.SetHook("end", ToolOpenHook);
        if (arg == PageTools)
        {
            ShowToolsPage();
        }
    }

    public override void AddListener()
    {
        subs.On(DataChangeDispatcher.In(Services), PreferenceKeys.NewUnLock, _ => RefreshShopDot());
        subs.On(UICtrlMsgDispatcher.In(Services), UICtrlMsg.ToolLevelChanged, OnToolStateChanged);
        subs.On(UICtrlMsgDispatcher.In(Services), UICtrlMsg.GuideNextStep, step => FirstPlayGuide.OnMenuGuideStepFinished(Services, this, step));
        // A tool's button is grayed by comparing its price with the balance, so a change of
        // diamonds can alter several rows at once.
        subs.On(DataChangeDispatcher.In(Services), PreferenceKeys.Diamond, _ => RefreshAllTools());
    }

    public override void OnClose()
    {
        // The bar effects are scene objects placed over the rows, so they are removed one by one
        // before the rows are forgotten.
        foreach (var item in toolViews.Values)
        {
            PlacedObjectWrapper.Remove(item.Effect as UiGraph, item.EffectObject);
        }

        toolViews.Clear();
    }

    /// <summary>Opens the tools page now, or as soon as the tools are built.</summary>
    public void ShowToolsPage()
    {
        // Also true when there is no model, so the wish is kept in both cases.
        if (menu is not { Tools.Count: > 0 })
        {
            toolsPageWanted = true;
            return;
        }

        toolsPageWanted = false;
        // OnToolsTab works as a toggle; calling it with the page already open would fold the
        // panel.
        if (Page != PageTools)
        {
            OnToolsTab();
        }
    }

    public void RefreshShopDot()
    {
        if (View?.btnShop?.imgRedDot is { } dot)
        {
            dot.Visible = GameTaskDataMgr.In(Services).GetNewUnLock().Count > 0;
        }
    }

    public void RefreshToolsDot()
    {
        if (View?.btnTools?.imgRedDot is { } dot)
        {
            // CanUpgrade says nothing about the price, so the dot shows even when the diamonds do
            // not suffice.
            dot.Visible = menu?.Tools.Exists(t => t.state == ToolState.CanUpgrade) == true;
        }
    }

    public void OnToolsTab()
    {
        if (View == null)
        {
            return;
        }

        // A tap on the tab of the open page folds the panel, under the same guide rule as the
        // close button.
        if (Page == PageTools)
        {
            Collapse();
            return;
        }

        SetPage(PageTools);
        View.btnShop?.ctrlSelected?.SetSelectedIndex(0);
        View.btnTools?.ctrlSelected?.SetSelectedIndex(1);
        View.comStoreroom?.transOpen?.Play();
        if (!toolListFilled && View.comStoreroom?.comTools?.listTools is { } list)
        {
            toolListFilled = true;
            list.NumItems = menu?.Tools.Count ?? 0;
        }
        else
        {
            RefreshAllTools();
        }

        // Each opening starts at the first tool, whatever the last one was scrolled to.
        View.comStoreroom?.comTools?.listTools?.ScrollPane?.ScrollTop();
    }

    public void RefreshAllTools()
    {
        // RefreshTool must not add or remove rows, because the dictionary is being walked here.
        foreach (var tool in toolViews.Keys)
        {
            RefreshTool(tool);
        }
    }

    public void OnShopTab()
    {
        if (View == null)
        {
            return;
        }

        if (Page == PageShop)
        {
            Collapse();
            return;
        }

        SetPage(PageShop);
        View.btnShop?.ctrlSelected?.SetSelectedIndex(1);
        View.btnTools?.ctrlSelected?.SetSelectedIndex(0);
        if (View.comDecorations?.listBackground is { } list)
        {
            // Forgotten before the list is drawn again; BackGroundRender sets it when it meets the
            // background in use.
            backgroundInUse = null;
            list.NumItems = menu?.GetItemPropsCount(GobjectType.BackGround) ?? 0;
        }
    }

    /// <summary>Folds the panel; while a guide runs only its step 5 may fold it (and that finishes the step).</summary>
    public void Collapse()
    {
        if (ModuleMgr.ExistingIn(Services)?.GetModel<GuidanceModel>() is { IsGuiding: true } guidance)
        {
            // At step 3, for example, a tap on the close button does nothing; at step 5 the guide
            // moves on first and the panel then folds.
            if (guidance.CurrentGuideId != 5)
            {
                return;
            }

            guidance.NextStep();
        }

        if (View == null)
        {
            return;
        }

        View.btnShop?.ctrlSelected?.SetSelectedIndex(0);
        View.btnTools?.ctrlSelected?.SetSelectedIndex(0);
        SetPage(PageFolded);
        // The effects lie outside the page switch and are turned off separately; ToolRender turns
        // them on again.
        foreach (var item in toolViews.Values)
        {
            item.SetEffectActive(false);
        }
    }

    public void RenderToolListItem(int index, UiObject obj)
    {
        // Rows can be asked for while the model is missing or the index lies beyond the tools;
        // such a row is left untouched.
        if (obj is not OtherBusinessBarBinding item || menu == null || index < 0 || index >= menu.Tools.Count)
        {
            return;
        }

        var tool = menu.Tools[index];
        if (!toolViews.TryGetValue(tool, out var old))
        {
            // A tool's first row while open listens to it; closing releases it with the screen's other listeners.
            subs.Add(() => tool.AddChangedListener(refreshTool), () => tool.RemoveChangedListener(refreshTool));
        }

        var holder = item.barTimer?.GetChild("ani");
        var itemView = new ToolItemView(item, item.barTimer?.GetChild("bar") is UiComponent bar ? bar.GetTransition("tra_move") : null)
        {
            Effect = holder,
            EffectObject = old != null && ReferenceEquals(old.Item, item) ? old.EffectObject : MakeBarEffect(Services, holder as UiGraph),
        };
        // Stored before the refresh, which finds the row through this dictionary.
        toolViews[tool] = itemView;
        RefreshTool(tool);
    }

    public void RefreshTool(ToolLevelData tool)
    {
        ArgumentNullException.ThrowIfNull(tool);
        if (toolViews.TryGetValue(tool, out var itemView))
        {
            ToolRender(Services, tool, itemView);
        }
    }

    /// <summary>
    /// Writes the tool's present figures and state into its row. It can run many times on one row,
    /// so each step replaces what the last draw left there.
    /// </summary>
    public static void ToolRender(HostContext services, ToolLevelData tool, ToolItemView itemView)
    {
        ArgumentNullException.ThrowIfNull(tool);
        ArgumentNullException.ThrowIfNull(itemView);
        var item = itemView.Item;
        var level = tool.toolData.level;
        SetText(item.txtName, tool.levVO != null ? LangueCtrl.Instance?.GetText(tool.levVO.ToolsNameID) ?? string.Empty : string.Empty);
        SetText(item.txtLevel, level.ToString(CultureInfo.InvariantCulture));
        if (item.txtCount is { } count)
        {
            // A tool at level 0 has not been bought yet, so its output range stays hidden; later
            // levels show it as, for example, 12-18.
            count.Visible = level > 0;
            if (count.Visible)
            {
                count.SetVar("cnt", tool.minOutput.ToString(CultureInfo.InvariantCulture) + "-" + tool.maxOutput.ToString(CultureInfo.InvariantCulture)).FlushVars();
            }
        }

        if (item.ldrIcon is { } icon)
        {
            icon.Texture = GetToolIcon(services, tool.toolData.id);
        }

        var button = item.btnAction;
        // The number of the state picks the button's page, so the order of ToolState and the order
        // of the controller's pages must match.
        button?.ctrlState?.SetSelectedIndex((int)tool.state);

        // A level the diamonds do not cover looks so; a tap still says what is missing.
        if (button != null)
        {
            // The same comparison as in TryBuyTool: a balance equal to the price is not grayed.
            button.Grayed = tool.state == ToolState.CanUpgrade && GameTaskDataMgr.In(services).GetDiamond() < tool.upgradeCost;
        }

        item.ctrlUpgrading?.SetSelectedIndex(tool.state == ToolState.Upgrading ? 1 : 0);
        switch (tool.state)
        {
            case ToolState.CanUpgrade:
                SetText(button?.txtCost, tool.upgradeCost.ToString(CultureInfo.InvariantCulture));
                break;
            case ToolState.Upgrading:
                SetText(button?.txtTime, FormatHms((int)tool.remainTime));
                if (item.barTimer is { } bar)
                {
                    bar.Max = tool.totalTime;
                    // The bar counts seconds passed: a total of 100 with 40 left gives 60.
                    var target = tool.totalTime - tool.remainTime;
                    // A row last used for a longer-running wait would slide backwards, so a lower
                    // target is set at once. Forward moves take 2 seconds, longer than the
                    // one-second tick, so the next tick sets a new target before the bar comes to
                    // rest.
                    if (bar.Value > target)
                    {
                        bar.Value = target;
                    }
                    else
                    {
                        bar.TweenValue(target, 2f);
                    }
                }

                break;
            case ToolState.Locked:
                SetText(button?.txtLevel, ShownText.Format(GameTextKeys.UnlockLevel, tool.levVO?.unlockLevel ?? 0));
                break;
        }

        // Replaces the handler rather than adding one; with a handler more for each redraw, one
        // tap would act several times.
        button?.OnClick.Set(() => OnToolClick(services, tool));
        // A shine already running is left alone, as redraws come each second during an upgrade.
        // The random delay of up to 1.5 seconds keeps the rows from shining in step.
        if (itemView.Shine is { Playing: false } shine)
        {
            shine.Play(-1, MathUtil.RandomRangeFloat(0f, 1.5f), null);
        }

        itemView.SetEffectActive(true);
    }

    /// <summary>Buys the next level (paying out pending rewards first), or shortens a running upgrade with a video.</summary>
    public static void OnToolClick(HostContext services, ToolLevelData tool)
    {
        ArgumentNullException.ThrowIfNull(tool);
        if (ModuleMgr.ExistingIn(services)?.GetModel<MenuModel>() is not { } model)
        {
            return;
        }

        var now = Engine.Timing.Time.RealtimeSinceStartup;
        // After a buy at 10.0 a tap at 10.3 is dropped and one at 10.5 counts. Without this, a
        // double tap on a tool above level 0 would buy the level and then ask for a video.
        if (LastChangingTap.TryGetValue(tool, out var at) && now - at.Value < RepeatTapSeconds)
        {
            return;
        }

        switch (tool.state)
        {
            case ToolState.CanUpgrade:
                if (GameTaskDataMgr.ExistingIn(services) is { } store)
                {
                    // Collected diamonds not yet credited must be in the balance before TryBuyTool
                    // compares it with the price.
                    MoneyModel.FlushPendingRewards(store.Wallet);
                }

                if (model.TryBuyTool(tool))
                {
                    // Recorded only for a buy that went through, so a refused tap can be repeated
                    // at once.
                    LastChangingTap.AddOrUpdate(tool, new System.Runtime.CompilerServices.StrongBox<float>(now));
                }
                else
                {
                    AppFacade.ShowTips(LangueCtrl.Instance?.GetTextByKey(LangueVOSKey.Not_enough_diamonds) ?? LangueVOSKey.Not_enough_diamonds);
                }

                break;
            case ToolState.Upgrading:
                // The cut comes after the video, when the upgrade may have finished by itself;
                // ReduceToolTimeByAd checks the state again and then does nothing.
                GameUIUtil.WatchVideoSucceed(services, () => model.ReduceToolTimeByAd(tool));
                break;
        }
    }

    public void BackGroundRender(int index, UiObject obj)
    {
        // Rows count from 0 and background item ids from 1, so row 0 shows item 1. The ids must
        // run without gaps: a missing one is logged as an error and its row is not drawn.
        if (obj is not OtherComBackground item || menu?.GetItemProps(index + 1, GobjectType.BackGround) is not { } row)
        {
            return;
        }

        var store = GameTaskDataMgr.In(Services);
        if (item.ldrIcon is { } icon)
        {
            icon.Texture = GetBackgroundIcon(Services, row.itemId);
        }

        SetText(item.txtName, LangueCtrl.Instance?.GetText(row.itemName) ?? string.Empty);
        SetText(item.btnSelect?.txtLevel, ShownText.Format(GameTextKeys.UnlockLevel, row.unlockLevel));
        // The list of new unlocks holds row ids, while the chosen background below is stored as an
        // itemId; the two must not be mixed.
        item.ctrlNew?.SetSelectedIndex(store.GetNewUnLock().Contains(row.id) ? 1 : 0);
        if (store.GetBgId() == row.itemId)
        {
            item.btnSelect?.ctrlSelected?.SetSelectedIndex(0);
            backgroundInUse = item;
        }
        else
        {
            // The button's pages are 0 for in use, 1 for free to choose and 2 for locked. With an
            // unlock level of 4, a player at level 3 gets 2 and one at level 4 gets 1.
            item.btnSelect?.ctrlSelected?.SetSelectedIndex(store.GetGameLevel() < row.unlockLevel ? 2 : 1);
        }

        item.OnClick.Set(() => OnBackgroundClick(item, row));
    }

    public void OnBackgroundClick(OtherComBackground item, ItemPropsVO row)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(row);
        var store = GameTaskDataMgr.In(Services);
        // Checked on the tap as well, since locked rows carry the handler too.
        if (store.GetGameLevel() < row.unlockLevel)
        {
            return;
        }

        store.SetBgId(row.itemId);
        // The old mark goes before the new one is set. When the background in use is tapped again,
        // both are the same row, and the reverse order would leave it unmarked.
        backgroundInUse?.btnSelect?.ctrlSelected?.SetSelectedIndex(1);
        backgroundInUse = item;
        item.btnSelect?.ctrlSelected?.SetSelectedIndex(0);
        item.ctrlNew?.SetSelectedIndex(0);
        var unlocked = store.GetNewUnLock();
        if (unlocked.Remove(row.id))
        {
            store.SaveNewUnLock();
        }

        LogUtil.Log("[MenuModel] remove item:" + row.id.ToString(CultureInfo.InvariantCulture) + ",dataCnt:" + unlocked.Count.ToString(CultureInfo.InvariantCulture));
    }

    private void SetPage(int page)
    {
        if (View == null)
        {
            return;
        }

        View.ctrlTab?.SetSelectedIndex(page);
        // The tabs move with the page, so the page is changed through here and not on the
        // controller alone.
        var (tools, shop) = page == PageFolded ? FoldedTabs : OpenTabs;
        if (View.btnTools != null)
        {
            View.btnTools.Position = tools;
        }

        if (View.btnShop != null)
        {
            View.btnShop.Position = shop;
        }
    }

    /// <summary>
    /// Without a resource manager the result is null and nothing is cached, so a later call can
    /// still load the icon.
    /// </summary>
    public static object? GetToolIcon(HostContext services, int id) =>
        ResMgr.ExistingIn(services) is { } mgr ? LoadOnce(mgr, ToolIcons.GetOrCreateValue(mgr), ToolIconPrefix, id) : null;

    public static object? GetBackgroundIcon(HostContext services, int id) => ModuleMgr.In(services).GetModel<SpriteModel>()?.GetIconTexture(id);

    public static string FormatHms(int seconds)
    {
        // A negative time shows as 00:00:00, and 3725 seconds as 01:02:05. Hours do not wrap at a
        // day: 90000 seconds gives 25:00:00.
        seconds = Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:d2}:{1:d2}:{2:d2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);
    }

    private static object? LoadOnce(ResMgr mgr, Dictionary<int, object?> cache, string prefix, int id)
    {
        // The test is on the key, so a load that gave null is remembered too and not tried again
        // for this manager.
        if (!cache.TryGetValue(id, out var texture))
        {
            texture = mgr.SyncLoadTexture(prefix + id.ToString(CultureInfo.InvariantCulture));
            cache[id] = texture;
        }

        return texture;
    }

    // Each row's bar carries its own copy of the effect, made once for the row.
    private static SceneObject? MakeBarEffect(HostContext services, UiGraph? holder)
    {
        if (holder == null || ResMgr.ExistingIn(services)?.InstantiateTemplate(BarEffectPath) is not { } obj)
        {
            return null;
        }

        // Particles keep world sizes; only their place follows the bar.
        PlacedObjectWrapper.Place(obj, holder, Vector2.Zero);
        return obj;
    }

    private void ToolOpenHook() => FirstPlayGuide.OnToolsPageOpened(Services, this);

    // A row follows its tool's state at once, so a tool unlocked by a level-up shows its price while the panel is open.
    private void OnToolStateChanged(ToolLevelData tool)
    {
        if (tool != null)
        {
            RefreshTool(tool);
        }

        // Runs for a null tool as well, because the dot depends on the whole list.
        RefreshToolsDot();
        // A tool's message is the sign that the tools may be built by now; ShowToolsPage checks,
        // and keeps waiting if there are none.
        if (toolsPageWanted)
        {
            ShowToolsPage();
        }
    }

    private static void SetText(UiTextField? field, string text)
    {
        if (field != null)
        {
            field.Text = text;
        }
    }
}
