using System.Numerics;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Platform;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G001_main;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The main screen under everything else: it places the block of ice and the money spots in the world on its
/// markers, shows the crack stage as two stacked bars and a row of marks, one view per owned tool beside the block,
/// the mission panel, the cash-out entries and the special-reward button. Touches on its empty parts reach the block.
/// </summary>
public sealed class MainUI : UIBase<MainComMain>
{
    public const string UIName = "MainUI";
    public const float FlightSeconds = 0.7f;
    public const float BackBarSeconds = 1.5f;
    public const float ExchangeBarSeconds = 0.3f;
    public const float SpecialPathSeconds = 4f;
    public const int FragPointCount = 5;

    private const string UpgradeEffectPath = "Effect/prefabs/eff_upgrade";

    private readonly MainToolViews tools = new();
    private readonly MainFlyLayer flyLayer = new(FlightSeconds);
    private readonly MainIceBars iceBars = new(BackBarSeconds);
    private readonly MainStageList stageList = new();
    private readonly MainStageText stageText = new();
    private readonly MainExchangeBar exchangeBar = new(ExchangeBarSeconds);
    private readonly MainSpecialButton specialButton = new(SpecialPathSeconds);
    private MainModel? mainModel;
    private MenuModel? menuModel;
    private MainParticleEffect? upgradeEffect;

    public MainUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    /// <summary>The main screen open in <paramref name="services"/>' host, if any.</summary>
    public static MainUI? In(HostContext services) => UIMgr.ExistingIn(services)?.GetDynamicUI(UIName) as MainUI;

    public int FlyingCount => flyLayer.FlyingCount;

    public UiTextField? StageText => stageText.Stage;

    public IReadOnlyDictionary<int, MainToolView> ToolViews => tools.Views;

    public bool MeltActive => iceBars.MeltActive;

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
        var modules = ModuleMgr.ExistingIn(Services);
        mainModel = modules?.GetModel<MainModel>();
        menuModel = modules?.GetModel<MenuModel>();
    }

    public override void BindView()
    {
        if (View is not { } main)
        {
            return;
        }

        // The screen covers everything; only its buttons take touches, the rest reaches the block.
        main.Opaque = false;
        main.btnGifts?.OnClick.Add(() => ExchangeCommonUtil.PostGiftsMsg(Services));
        main.btnExchange?.OnClick.Add(() => UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenGameExchangeUI, null));
        main.comPassTop?.OnClick.Add(() => UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenPassCardUI, null));
        main.btnSpecial?.OnClick.Add(OnSpecialClick);
        stageList.Bind(main, Services);
        stageText.Bind(main, Services);
        flyLayer.Attach(main);
        SetShardDropPoints();
    }

    /// <summary>The block drops its shards on the five "fragPos" markers; the first screen of a run sets them.</summary>
    public void SetShardDropPoints() => MainWorldPlacement.SetShardDropPoints(Services, View, FragPointCount);

    public override void AddListener()
    {
        var ui = UICtrlMsgDispatcher.In(Services);
        subs.On(ui, UICtrlMsg.IceTapped, _ => OnIceHit());
        subs.On(ui, UICtrlMsg.IceBlockAnimDone, _ => IceProgressBarReset());
        subs.On(ui, UICtrlMsg.IceStageChanged, _ => RefreshStageList());
        subs.On(ui, UICtrlMsg.IceBlockBroken, _ => RefreshStageList());
        subs.On(ui, UICtrlMsg.ToolUpgraded, tool => { if (tool != null) { OnToolUpgraded(tool); } });
        subs.On(ui, UICtrlMsg.ToolLevelChanged, tool => { if (tool != null) { OnToolStateChanged(tool); } });
        subs.On(ui, UICtrlMsg.FragmentHit, OnExchangeProgressAdded);
        subs.On(ui, UICtrlMsg.GuideNextStep, step => FirstPlayGuide.OnGuideStepFinished(Services, step));
        subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.GiftsSwitchChanged, (bool _) => RefreshButtons());
        subs.On(DataChangeDispatcher.In(Services), PreferenceKeys.PassLevel, _ => RefreshPassLevel());
    }

    protected override void OnOpen()
    {
        if (View?.comPassTop is { } passTop)
        {
            _ = new MainGameTaskPanel(passTop, subs);
        }

        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenEmptyUI, null);
        BuildToolViews();
        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.MainUIOpened, null);
        RefreshAll();
        OnSwitchLanguage();
        RefreshExchangeBar();
        specialButton.StartPath();
        specialButton.Hide(View);
        MainWorldPlacement.PlaceBlock(Services, View);

        FirstPlayGuide.StartTapGuide(Services, View?.graphIce);
        MainWorldPlacement.PlaceMoneySpot(Services, View);

        upgradeEffect ??= MainParticleEffect.Load(Services, UpgradeEffectPath, null);
        CoreSDKMgr.CoreSDK?.LogNormal("newbyear_loss", "lc_game_main");
        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenMenuUI, null);
        RefreshStageList();
        IceProgressBarReset();
        iceBars.LoadMelt(Services, View);
    }

    public override void OnSwitchLanguage()
    {
        if (View?.btnProgress?.ldrIcon is { } icon)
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
    }

    public void RefreshAll()
    {
        RefreshButtons();
        RefreshPassLevel();
    }

    /// <summary>The cash-out entries show only with the gifts switch on; invite and achievements stay hidden.</summary>
    public void RefreshButtons()
    {
        if (View is not { } main)
        {
            return;
        }

        var gifts = FeatureSwitch.IsGiftsSwitchOn();
        SetVisible(main.btnInvite, false);
        SetVisible(main.btnAchievement, false);
        SetVisible(main.btnGifts, gifts);
        SetVisible(main.btnExchange, gifts);
        SetVisible(main.btnProgress, gifts);

        // The promotion entry needs a promotion task of the login's configuration, which no build carries yet.
        SetVisible(main.btnYoutube, false);
    }

    public void RefreshPassLevel()
    {
        if (View?.comPassTop?.txtName is { } text)
        {
            text.Text = ShownText.Format(GameTextKeys.LevelShort, GameTaskDataMgr.In(Services).GetPassLevel());
        }
    }

    /// <summary>One view per owned tool in its slot, in the menu's order.</summary>
    public void BuildToolViews() => tools.Build(View, menuModel);

    public void OnToolUpgraded(ToolLevelData tool) => tools.OnUpgraded(View, tool);

    public void OnToolStateChanged(ToolLevelData tool) => tools.OnStateChanged(tool);

    /// <summary>The stage starts again: both bars full at the hits left, the melt effect off.</summary>
    public void IceProgressBarReset()
    {
        iceBars.Reset(Services, View);
        RefreshStageText();
    }

    /// <summary>A counted hit: the front bar drops at once, the back bar follows over 1.5 s.</summary>
    public void OnIceHit()
    {
        iceBars.Hit(Services, View);
        RefreshStageText();
    }

    public void RefreshStageList()
    {
        stageList.Refresh(View?.barIce);
        RefreshStageText();
    }

    public void OnExchangeProgressAdded(int n) => exchangeBar.Add(mainModel, View?.btnProgress?.barProgress, n);

    /// <summary>The bar moves to the progress; only progress above the target completes the step.</summary>
    public void UpdateExchangeProgress() => exchangeBar.Update(mainModel, View?.btnProgress?.barProgress);

    public void RefreshExchangeBar() => MainExchangeBar.Refresh(mainModel, View?.btnProgress?.barProgress);

    public void OnSpecialClick()
    {
        GameUIUtil.ShowRewardWindowByType(Services, GameUIUtil.RollSpecialRewardType());
        specialButton.Hide(View);
        CoreSDKMgr.CoreSDK?.LogNormal("newbyear_loss", "lc_game_main_click");
    }

    /// <summary>One money piece flies from a point on the screen to the money bar along a curve.</summary>
    public void FlyPiece(Vector2 from, Vector2 to, bool cash) => flyLayer.Fly(from, to, cash);

    public override void OnUpdate()
    {
        specialButton.Update(View);
        flyLayer.Update();
    }

    private void RefreshStageText() => stageText.Refresh(tools.Count);

    private static void SetVisible(UiObject? obj, bool visible)
    {
        if (obj != null)
        {
            obj.Visible = visible;
        }
    }
}
