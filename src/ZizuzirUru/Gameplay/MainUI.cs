using System.Numerics;
using Engine.Particles;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Platform;
using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Timing;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main;
using ZizuzirUru.Protocol;
using ZizuzirUru.UIBindings.G001_main;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The main screen under everything else: it places the block of ice and the money spots in the world on its
/// markers, shows the crack stage as two stacked bars and a row of marks, one view per owned tool beside the block,
/// the mission panel, the cash-out entries and the special-reward button. Touches on its empty parts reach the block.
/// </summary>
public sealed class MainUI : UIBase
{
    public const string UIName = "MainUI";
    public const float FlightSeconds = 0.7f;
    public const float BackBarSeconds = 1.5f;
    public const float ExchangeBarSeconds = 0.3f;
    public const float SpecialPathSeconds = 4f;
    public const int FragPointCount = 5;

    private readonly MainToolViews tools = new();
    private readonly MainFlyLayer flyLayer = new(FlightSeconds);
    private readonly Action<object?> onIceHit;
    private readonly Action<object?> onBarReset;
    private readonly Action<object?> onStagesChanged;
    private readonly Action<object?> onToolUpgraded;
    private readonly Action<object?> onToolStateChanged;
    private readonly Action<object?> onExchangeProgress;
    private readonly Action<object?> onGuideStep;
    private readonly Action<object?> onGiftsChanged;
    private readonly Action<object?> onPassLevel;
    private readonly MainExchangeBar exchangeBar = new(ExchangeBarSeconds);
    private MainModel? mainModel;
    private MenuModel? menuModel;
    private UiTextField? stageText;
    private UiTextField? hintText;
    private ParticleSystem? upgradeEffect;
    private ParticleSystem? meltEffect;
    private UiTweener? backBarTween;
    private readonly MainSpecialButton specialButton = new(SpecialPathSeconds);

    public MainUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        onIceHit = _ => OnIceHit();
        onBarReset = _ => IceProgressBarReset();
        onStagesChanged = _ => RefreshStageList();
        onToolUpgraded = p => { if (p is ToolLevelData t) { OnToolUpgraded(t); } };
        onToolStateChanged = p => { if (p is ToolLevelData t) { OnToolStateChanged(t); } };
        onExchangeProgress = p => OnExchangeProgressAdded(p is int n ? n : 0);
        onGuideStep = OnGuideStepFinished;
        onGiftsChanged = _ => RefreshButtons();
        onPassLevel = _ => RefreshPassLevel();
    }

    public static MainUI? Current { get; private set; }

    public new MainComMain? view { get; private set; }

    public int FlyingCount => flyLayer.FlyingCount;

    public UiTextField? StageText => stageText;

    public IReadOnlyDictionary<int, MainToolView> ToolViews => tools.Views;

    public bool MeltActive => meltEffect?.SceneObject.ActiveSelf == true;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "G001_main";
        config.assetName = "com_main";
        config.layer = UILayer.Bottom;
        config.isUpdate = true;
    }

    public override void OnInit()
    {
        var modules = ModuleMgr.ExistingInstance;
        mainModel = modules?.GetModel<MainModel>();
        menuModel = modules?.GetModel<MenuModel>();
    }

    public override void BindView()
    {
        view = base.view as MainComMain;
        if (view == null)
        {
            return;
        }

        // The screen covers everything; only its buttons take touches, the rest reaches the block.
        view.Opaque = false;
        view.btnGifts?.OnClick.Add(ExchangeCommonUtil.PostGiftsMsg);
        view.btnExchange?.OnClick.Add(() => UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameExchangeUI, null));
        view.comPassTop?.OnClick.Add(() => UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenPassCardUI, null));
        view.btnSpecial?.OnClick.Add(OnSpecialClick);
        if (view.listStage is { } list)
        {
            list.ItemRenderer = RenderStageItem;
        }

        stageText = view.GetChild("txtStage") as UiTextField;
        hintText = view.GetChild("txtHint") as UiTextField;
        flyLayer.Attach(view);
        SetShardDropPoints();
        Current = this;
    }

    /// <summary>The block drops its shards on the five "fragPos" markers; the first screen of a run sets them.</summary>
    public void SetShardDropPoints() => MainWorldPlacement.SetShardDropPoints(view, FragPointCount);

    public override void AddListener()
    {
        var ui = UICtrlMsgDispatcher.Instance;
        subs.On(ui, UICtrlMsg.IceTapped, onIceHit);
        subs.On(ui, UICtrlMsg.IceBlockAnimDone, onBarReset);
        subs.On(ui, UICtrlMsg.IceStageChanged, onStagesChanged);
        subs.On(ui, UICtrlMsg.IceBlockBroken, onStagesChanged);
        subs.On(ui, UICtrlMsg.ToolUpgraded, onToolUpgraded);
        subs.On(ui, UICtrlMsg.ToolLevelChanged, onToolStateChanged);
        subs.On(ui, UICtrlMsg.FragmentHit, onExchangeProgress);
        subs.On(ui, UICtrlMsg.GuideNextStep, onGuideStep);
        subs.On(CtrlMsgDispatcher.Instance, CtrlMsg.GiftsSwitchChanged, onGiftsChanged);
        subs.On(DataChangeDispatcher.Instance, PreferenceKeys.PassLevel, onPassLevel);
    }

    public override void OnOpen(object? arg)
    {
        if (view?.comPassTop is { } passTop)
        {
            _ = new MainGameTaskPanel(passTop);
        }

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenEmptyUI, null);
        BuildToolViews();
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.MainUIOpened, null);
        RefreshAll();
        OnSwitchLanguage();
        RefreshExchangeBar();
        specialButton.StartPath();
        specialButton.Hide(view);
        MainWorldPlacement.PlaceBlock(view);

        StartTapGuide();
        MainWorldPlacement.PlaceMoneySpot(view);

        upgradeEffect ??= MakeEffect("Effect/prefabs/eff_upgrade", null);
        CoreSDKMgr.CoreSDK?.LogNormal("newbyear_loss", "lc_game_main");
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenMenuUI, null);
        RefreshStageList();
        IceProgressBarReset();
        meltEffect ??= MakeEffect("particleAnim/ronghua/melt", view?.barIceTrail?.GetChild("anim") as UiGraph);
    }

    public override void OnSwitchLanguage()
    {
        if (view?.btnProgress?.ldrIcon is { } icon)
        {
            icon.Texture = ExchangeCommonUtil.GetCountryIconTexture(1);
        }

        // The texts written from code follow the language too.
        RefreshPassLevel();
        RefreshStageText();
    }

    public override void OnClose()
    {
        tools.Clear();
        if (ReferenceEquals(Current, this))
        {
            Current = null;
        }
    }

    public void RefreshAll()
    {
        RefreshButtons();
        RefreshPassLevel();
    }

    /// <summary>The cash-out entries show only with the gifts switch on; invite and achievements stay hidden.</summary>
    public void RefreshButtons()
    {
        if (view == null)
        {
            return;
        }

        var gifts = FeatureSwitch.IsGiftsSwitchOn();
        SetVisible(view.btnInvite, false);
        SetVisible(view.btnAchievement, false);
        SetVisible(view.btnGifts, gifts);
        SetVisible(view.btnExchange, gifts);
        SetVisible(view.btnProgress, gifts);

        // The promotion entry needs a promotion task of the login's configuration, which no build carries yet.
        SetVisible(view.btnYoutube, false);
    }

    public void RefreshPassLevel()
    {
        if (view?.comPassTop?.txtName is { } text)
        {
            text.Text = ShownText.Format(GameTextKeys.LevelShort, GameTaskDataMgr.Instance.GetPassLevel());
        }
    }

    /// <summary>One view per owned tool in its slot, in the menu's order.</summary>
    public void BuildToolViews() => tools.Build(view, menuModel);

    public void OnToolUpgraded(ToolLevelData tool) => tools.OnUpgraded(view, tool);

    public void OnToolStateChanged(ToolLevelData tool) => tools.OnStateChanged(tool);

    /// <summary>The stage starts again: both bars full at the hits left, the melt effect off.</summary>
    public void IceProgressBarReset()
    {
        backBarTween?.Kill();
        backBarTween = null;
        var per = IceStageEvents.GetHitsPerStage();
        var left = IceStageEvents.GetStageHitsLeft();
        SetBar(view?.barIceTrail, per, left);
        SetBar(view?.barIce, per, left);

        SetMelt(false);
        LogUtil.Log("IceProgressBarReset " + left + "," + per);
        RefreshStageText();
    }

    /// <summary>A counted hit: the front bar drops at once, the back bar follows over 1.5 s.</summary>
    public void OnIceHit()
    {
        backBarTween?.Kill();
        backBarTween = null;
        var left = IceStageEvents.GetStageHitsLeft();
        if (view?.barIce is { } front && front.Value > left)
        {
            SetMelt(true);
            front.Value = left;
            if (view.barIceTrail is { } back)
            {
                backBarTween = back.TweenValue(left, BackBarSeconds).OnComplete(() =>
                {
                    backBarTween = null;
                    SetMelt(false);
                });
            }
        }

        RefreshStageText();
    }

    public void RefreshStageList()
    {
        if (view?.listStage is { } list)
        {
            var count = IceStageEvents.GetStageCount();
            list.NumItems = count;
            if (count > 0 && list.NumChildren > 0 && list.GetChildAt(0) is { } first)
            {
                // Centred under the bars, whatever the number of stages.
                var width = (count * first.Width) + ((count - 1) * list.ColumnGap);
                list.SetXY(view.barIce!.X + ((view.barIce.Width - width) / 2f), list.Y);
            }

            for (var i = 0; i < list.NumChildren; i++)
            {
                RenderStageItem(i, list.GetChildAt(i));
            }
        }

        RefreshStageText();
    }

    /// <summary>The first (count − stages left) marks show broken stages.</summary>
    public void RenderStageItem(int index, UiObject item)
    {
        if (item is UiComponent mark && mark.Controllers.Count > 0 && view?.listStage is { } list)
        {
            mark.GetControllerAt(0).SelectedIndex = list.NumItems - 1 - index >= IceStageEvents.StagesLeft ? 1 : 0;
        }
    }

    public void OnExchangeProgressAdded(int n) => exchangeBar.Add(mainModel, view?.btnProgress?.barProgress, n);

    /// <summary>The bar moves to the progress; only progress above the target completes the step.</summary>
    public void UpdateExchangeProgress() => exchangeBar.Update(mainModel, view?.btnProgress?.barProgress);

    public void RefreshExchangeBar() => MainExchangeBar.Refresh(mainModel, view?.btnProgress?.barProgress);

    public void OnSpecialClick()
    {
        GameUIUtil.ShowRewardWindowByType(GameUIUtil.RollSpecialRewardType());
        specialButton.Hide(view);
        CoreSDKMgr.CoreSDK?.LogNormal("newbyear_loss", "lc_game_main_click");
    }

    public void OnGuideStepFinished(object? step) => FirstPlayGuide.OnGuideStepFinished(step);

    /// <summary>One money piece flies from a point on the screen to the money bar along a curve.</summary>
    public void FlyPiece(Vector2 from, Vector2 to, bool cash) => flyLayer.Fly(from, to, cash);

    public override void OnUpdate()
    {
        specialButton.Update(view);
        flyLayer.Update();
    }

    private void StartTapGuide() => FirstPlayGuide.StartTapGuide(view?.graphIce);

    private void RefreshStageText()
    {
        var count = IceStageEvents.GetStageCount();
        var left = IceStageEvents.StagesLeft;
        if (stageText != null)
        {
            stageText.Text = ShownText.Format(GameTextKeys.StageOf, Math.Clamp(count - left + 1, 1, Math.Max(count, 1)), Math.Max(count, 1));
        }

        if (hintText != null)
        {
            var untouched = count - left == 0 && IceStageEvents.GetStageHitsLeft() == IceStageEvents.GetHitsPerStage();
            hintText.Text = untouched && tools.Count == 0 ? ShownText.Get(GameTextKeys.TapTheIce) : string.Empty;
        }
    }

    private void SetMelt(bool on)
    {
        if (meltEffect is { } melt && melt.SceneObject.ActiveSelf != on)
        {
            melt.SceneObject.SetActive(on);
            if (on)
            {
                melt.Play();
            }
        }
    }

    private static ParticleSystem? MakeEffect(string path, UiGraph? host)
    {
        var obj = ResMgr.ExistingInstance?.InstantiateTemplate(path);
        if (obj is null)
        {
            return null;
        }

        if (host != null)
        {
            obj.Transform.LocalPosition = new Vector3(0f, 0f, 1000f);
            obj.Transform.LocalScale = new Vector3(60f, 60f, 60f);
            host.SetNativeObject(new UiEngineObjectWrapper(obj));
        }

        obj.SetActive(false);
        return obj.GetComponent<ParticleSystem>();
    }

    private static void SetBar(UiProgressBar? bar, int max, int value)
    {
        if (bar != null)
        {
            bar.Max = max;
            bar.Value = value;
        }
    }

    private static void SetVisible(UiObject? obj, bool visible)
    {
        if (obj != null)
        {
            obj.Visible = visible;
        }
    }

}
