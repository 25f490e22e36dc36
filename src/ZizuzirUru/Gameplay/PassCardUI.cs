/*
 * Fills the pass window with one row per entry of PassCardVOModel and keeps its progress bar,
 * level text and collect-all button in step with the player's stored values. OnOpen builds the
 * list and runs the three Refresh methods once; from then on the listeners from AddListener run
 * only the refreshes their key touches. Each rendered row is wrapped in a PassCardPanel that stays
 * in the panels list until OnClose or the next OnOpen disposes it.
 */
using System.Globalization;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.UIBindings.G007_pass;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Gameplay;

/// <summary>The pass-card ladder: one row per level, the task progress of the level in progress and collect-all.</summary>
public sealed class PassCardUI : UIBase<UiPassPass>
{
    public const string UIName = "PassCardUI";
    public const string NothingToCollectTip = "Nothing to collect yet: reach a level first.";

    private readonly List<PassCardPanel> panels = [];

    public PassCardModel? model;

    public PassCardUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public IReadOnlyList<PassCardPanel> Panels => panels;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "G007_pass";
        config.assetName = "com_pass";
        config.layer = UILayer.Top;
        config.openTween = true;
        config.closeTween = true;
        config.hasMask = true;
    }

    public override void OnInit() => model = moduleMgr?.GetModel<PassCardModel>();

    public override void BindView()
    {
        View?.btnClose?.OnClick.Add(CloseSelf);
        View?.btnCollectAll?.OnClick.Add(OnClickCollectAll);
    }

    protected override void OnOpen()
    {
        // Panels left from an earlier opening are disposed before their row components go back to
        // the list's pool.
        DisposePanels();
        if (View?.listItem is { } list)
        {
            list.RemoveChildrenToPool();
            // The renderer is set before the count, so rows made for that count have something to
            // fill them. The count comes from the same model that RenderItem then asks by index.
            list.ItemRenderer = RenderItem;
            list.NumItems = PassCardVOModel.In(Services).GetCount();
        }

        View?.ctrlUnlocked?.SetSelectedIndex(1);
        RefreshProgress();
        RefreshLevel();
        RefreshCollectAll();
    }

    /// <summary>Collects every reached level; with nothing to collect it says so instead of doing nothing.</summary>
    public void OnClickCollectAll()
    {
        if (Services.Find<PassCardCtrl>() is not { } pass)
        {
            return;
        }

        // Asked again at click time instead of relying on the button's gray look, so a click with
        // nothing to collect is answered with the tip.
        if (!pass.HasAnyRewardToCollect())
        {
            AppFacade.ShowTips(NothingToCollectTip);
            return;
        }

        pass.CollectAllReward();
    }

    /// <summary>The collect-all button looks spent while no reached level has anything left.</summary>
    public void RefreshCollectAll()
    {
        if (View?.btnCollectAll is { } button)
        {
            // Comparing with true also grays the button when no PassCardCtrl is found, because the
            // result is then null.
            button.Grayed = Services.Find<PassCardCtrl>()?.HasAnyRewardToCollect() != true;
        }
    }

    public override void OnClose() => DisposePanels();

    public override void AddListener()
    {
        subs.On(prefsDispatcher, PreferenceKeys.PassExp, _ => RefreshProgress());
        // A new level can bring new rewards within reach, so the button is refreshed along with
        // the level text.
        subs.On(prefsDispatcher, PreferenceKeys.PassLevel, _ =>
        {
            RefreshLevel();
            RefreshCollectAll();
        });
        // Both reward keys bear on what is left to collect, while the level and the bar do not
        // depend on them.
        subs.On(prefsDispatcher, PreferenceKeys.BaseRewards, _ => RefreshCollectAll());
        subs.On(prefsDispatcher, PreferenceKeys.ExtraRewards, _ => RefreshCollectAll());
    }

    /// <summary>
    /// Reads both counts from PassTaskProgress, not from the PassExp message, which serves only as
    /// the signal. With 3 tasks done of 5 needed the bar stands at 3 of 5 and its text reads "3/5".
    /// </summary>
    public void RefreshProgress()
    {
        if (View?.barExp is not { } bar)
        {
            return;
        }

        bar.Max = PassTaskProgress.neededCount;
        bar.Value = PassTaskProgress.doneCount;
        if (bar.txtValue != null)
        {
            bar.txtValue.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", PassTaskProgress.doneCount, PassTaskProgress.neededCount);
        }
    }

    public void RefreshLevel()
    {
        if (View?.txtLevel != null)
        {
            View.txtLevel.Text = ShownText.Format(GameTextKeys.LevelShort, GameTaskDataMgr.In(Services).GetPassLevel());
        }
    }

    private void RenderItem(int index, UiObject item)
    {
        // An item that is no component, or an index without data, is left as it is and gets no
        // panel, so panels can be shorter than the list.
        if (item is not UiComponent component || PassCardVOModel.In(Services).GetVOByIndex(index) is not { } row)
        {
            return;
        }

        var panel = new PassCardPanel(component);
        panel.SetData(row);
        panels.Add(panel);
    }

    private void DisposePanels()
    {
        foreach (var panel in panels)
        {
            panel.Dispose();
        }

        // Emptying the list keeps the next call from disposing the same panels twice, as OnClose
        // is followed by another call in OnOpen.
        panels.Clear();
    }
}
