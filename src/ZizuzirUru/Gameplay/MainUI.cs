using System.Numerics;
using Engine.Particles;
using Engine.Timing;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Platform;
using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Timing;
using ZizuzirUru.Activities;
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

    private static readonly Engine.Mathematics.Color Bill = Engine.Mathematics.Color.FromBytes(0x3d, 0xbf, 0x6e);
    private static readonly Engine.Mathematics.Color BillEdge = Engine.Mathematics.Color.FromBytes(0x1f, 0x8a, 0x4c);
    private static readonly Engine.Mathematics.Color Gem = Engine.Mathematics.Color.FromBytes(0x5a, 0xb8, 0xff);
    private static readonly Engine.Mathematics.Color GemEdge = Engine.Mathematics.Color.FromBytes(0x2b, 0x6c, 0xd6);

    private readonly List<FlyingPiece> flying = new();
    private readonly Stack<UiGraph> piecePool = new();
    private readonly Dictionary<int, MainToolView> toolViews = new();
    private readonly Action<object?> onIceHit;
    private readonly Action<object?> onBarReset;
    private readonly Action<object?> onStagesChanged;
    private readonly Action<object?> onToolUpgraded;
    private readonly Action<object?> onToolStateChanged;
    private readonly Action<object?> onExchangeProgress;
    private readonly Action<object?> onGuideStep;
    private readonly Action<object?> onGiftsChanged;
    private readonly Action<object?> onPassLevel;
    private readonly Action onExchangeBarDone;
    private MainModel? mainModel;
    private MenuModel? menuModel;
    private GuidanceModel? guidanceModel;
    private UiComponent? flyLayer;
    private UiTextField? stageText;
    private UiTextField? hintText;
    private ParticleSystem? upgradeEffect;
    private ParticleSystem? meltEffect;
    private UiTweener? backBarTween;
    private UiTweener? exchangeBarTween;
    private float specialPathStart;
    private float nextSpecialTime;
    private bool exchangeReached;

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
        onExchangeBarDone = ExchangeBarDone;
    }

    public static MainUI? Current { get; private set; }

    public new MainComMain? view { get; private set; }

    public int FlyingCount => flying.Count;

    public UiTextField? StageText => stageText;

    public IReadOnlyDictionary<int, MainToolView> ToolViews => toolViews;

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
        mainModel = modules?.GetModel("MainModel") as MainModel;
        menuModel = modules?.GetModel("MenuModel") as MenuModel;
        guidanceModel = modules?.GetModel("GuidanceModel") as GuidanceModel;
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
        flyLayer = new UiComponent { Name = "flyLayer", Touchable = false };
        flyLayer.SetSize(view.Width, view.Height);
        view.AddChild(flyLayer);
        SetShardDropPoints();
        Current = this;
    }

    /// <summary>The block drops its shards on the five "fragPos" markers; the first screen of a run sets them.</summary>
    public void SetShardDropPoints()
    {
        if (view == null || IceStageEvents.shardDropPoints is { Length: > 0 })
        {
            return;
        }

        var points = new Vector3[FragPointCount];
        for (var i = 1; i <= FragPointCount; i++)
        {
            if (view.GetChild("fragPos" + i) is { } marker)
            {
                points[i - 1] = UIToWorld(marker);
            }
        }

        IceStageEvents.shardDropPoints = points;
    }

    public override void AddListener()
    {
        var ui = UICtrlMsgDispatcher.Instance;
        ui.AddListener(UICtrlMsg.IceTapped, onIceHit);
        ui.AddListener(UICtrlMsg.IceBlockAnimDone, onBarReset);
        ui.AddListener(UICtrlMsg.IceStageChanged, onStagesChanged);
        ui.AddListener(UICtrlMsg.IceBlockBroken, onStagesChanged);
        ui.AddListener(UICtrlMsg.ToolUpgraded, onToolUpgraded);
        ui.AddListener(UICtrlMsg.ToolLevelChanged, onToolStateChanged);
        ui.AddListener(UICtrlMsg.FragmentHit, onExchangeProgress);
        ui.AddListener(UICtrlMsg.GuideNextStep, onGuideStep);
        CtrlMsgDispatcher.Instance.AddListener(CtrlMsg.GiftsSwitchChanged, onGiftsChanged);
        DataChangeDispatcher.Instance.AddListener(PreferenceKeys.PassLevel, onPassLevel);
    }

    public override void RemoveListener()
    {
        var ui = UICtrlMsgDispatcher.Instance;
        ui.RemoveListener(UICtrlMsg.IceTapped, onIceHit);
        ui.RemoveListener(UICtrlMsg.IceBlockAnimDone, onBarReset);
        ui.RemoveListener(UICtrlMsg.IceStageChanged, onStagesChanged);
        ui.RemoveListener(UICtrlMsg.IceBlockBroken, onStagesChanged);
        ui.RemoveListener(UICtrlMsg.ToolUpgraded, onToolUpgraded);
        ui.RemoveListener(UICtrlMsg.ToolLevelChanged, onToolStateChanged);
        ui.RemoveListener(UICtrlMsg.FragmentHit, onExchangeProgress);
        ui.RemoveListener(UICtrlMsg.GuideNextStep, onGuideStep);
        CtrlMsgDispatcher.Instance.RemoveListener(CtrlMsg.GiftsSwitchChanged, onGiftsChanged);
        DataChangeDispatcher.Instance.RemoveListener(PreferenceKeys.PassLevel, onPassLevel);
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
        StartSpecialButtonPath();
        if (view?.btnSpecial is { } special)
        {
            special.Visible = false;
        }

        nextSpecialTime = Time.TimeSinceStart + CommonVOStatic.SpecialEventGap;
        if (view?.graphIce is { } ice && IceStageEvents.GetIceEntityTransform() is { } block)
        {
            block.Position = UIToWorld(ice);
        }

        StartTapGuide();
        if (view?.graphStatic is { } spot && IceStageEvents.GetStaticEntityTransform() is { } money)
        {
            money.Position = UIToWorld(spot);
        }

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
    }

    public override void OnClose()
    {
        foreach (var card in toolViews.Values)
        {
            card.Dispose();
        }

        toolViews.Clear();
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
            text.Text = "Lv" + GameTaskDataMgr.Instance.GetPassLevel();
        }
    }

    /// <summary>One view per owned tool in its slot, in the menu's order.</summary>
    public void BuildToolViews()
    {
        if (menuModel == null)
        {
            return;
        }

        foreach (var tool in menuModel.Tools)
        {
            if (tool.toolData.level > 0)
            {
                AddToolView(tool, false);
            }
        }
    }

    public void OnToolUpgraded(ToolLevelData tool)
    {
        if (!toolViews.ContainsKey(tool.toolData.id))
        {
            AddToolView(tool, tool.toolData.level == 1);
        }
    }

    public void OnToolStateChanged(ToolLevelData tool)
    {
        if (toolViews.TryGetValue(tool.toolData.id, out var card))
        {
            card.RefreshState();
        }
    }

    private void AddToolView(ToolLevelData tool, bool isNew)
    {
        if (menuModel == null || view?.GetChild("tool_" + tool.toolData.id) is not MainToolBinding slot)
        {
            LogUtil.LogError("[MainUI]No slot for tool " + tool.toolData.id);
            return;
        }

        toolViews[tool.toolData.id] = new MainToolView(tool, slot, isNew);
    }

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

    public void OnExchangeProgressAdded(int n)
    {
        if (mainModel == null)
        {
            return;
        }

        mainModel.exchangeProgress += n;
        UpdateExchangeProgress();
    }

    /// <summary>The bar moves to the progress; only progress above the target completes the step.</summary>
    public void UpdateExchangeProgress()
    {
        if (mainModel == null)
        {
            return;
        }

        exchangeBarTween?.Kill(true);
        var shown = mainModel.exchangeProgress;
        exchangeReached = false;
        if (mainModel.exchangeProgress > mainModel.exchangeTarget)
        {
            exchangeReached = true;
            shown = mainModel.exchangeTarget;
        }

        if (view?.btnProgress?.barProgress is { } bar)
        {
            exchangeBarTween = bar.TweenValue(shown, ExchangeBarSeconds).OnComplete(onExchangeBarDone);
        }
        else
        {
            ExchangeBarDone();
        }
    }

    // Every ice-chip drop that lands moves the bar: one completion made once serves them all.
    private void ExchangeBarDone()
    {
        exchangeBarTween = null;
        if (!exchangeReached || mainModel == null)
        {
            return;
        }

        exchangeReached = false;
        if (FeatureSwitch.IsGiftsSwitchOn())
        {
            GameUIUtil.ShowRewardWindowByType();
        }

        mainModel.AdvanceExchangeSchedule();
        RefreshExchangeBar();
    }

    public void RefreshExchangeBar()
    {
        if (view?.btnProgress?.barProgress is { } bar && mainModel != null)
        {
            bar.Max = mainModel.exchangeTarget;
            bar.Value = mainModel.exchangeProgress;
        }
    }

    public void OnSpecialClick()
    {
        GameUIUtil.ShowRewardWindowByType(GameUIUtil.RollSpecialRewardType());
        if (view?.btnSpecial is { } special)
        {
            special.Visible = false;
        }

        nextSpecialTime = Time.TimeSinceStart + CommonVOStatic.SpecialEventGap;
        CoreSDKMgr.CoreSDK?.LogNormal("newbyear_loss", "lc_game_main_click");
    }

    public void OnGuideStepFinished(object? step) => FirstPlayGuide.OnGuideStepFinished(step);

    /// <summary>One money piece flies from a point on the screen to the money bar along a curve.</summary>
    public void FlyPiece(Vector2 from, Vector2 to, bool cash)
    {
        if (flyLayer == null)
        {
            return;
        }

        var piece = piecePool.Count > 0 ? piecePool.Pop() : new UiGraph { Touchable = false };
        if (cash)
        {
            piece.SetSize(56f, 32f);
            piece.DrawRoundRect(3f, BillEdge, Bill, 6f);
        }
        else
        {
            piece.SetSize(36f, 36f);
            piece.DrawEllipse(3f, GemEdge, Gem);
        }

        piece.Visible = true;
        piece.Position = from;
        piece.Rotation = 0f;
        flyLayer.AddChild(piece);
        var bend = new Vector2(((from.X + to.X) / 2f) + ((from.X - 360f) * 0.6f), MathF.Min(from.Y, to.Y) - 80f);
        flying.Add(new FlyingPiece(piece, from, bend, to, Time.UnscaledTime));
    }

    public override void OnUpdate()
    {
        if (view?.btnSpecial is { } special)
        {
            if (FeatureSwitch.IsGiftsSwitchOn() && !special.Visible && Time.TimeSinceStart > nextSpecialTime)
            {
                special.Visible = true;
            }

            if (special.Visible)
            {
                MoveSpecialButton(special);
            }
        }

        UpdateFlights();
    }

    private void StartTapGuide() => FirstPlayGuide.StartTapGuide(view?.graphIce);

    // The special button goes back and forth along the four markers, 4 s a pass.
    private void StartSpecialButtonPath() => specialPathStart = Time.TimeSinceStart;

    private void MoveSpecialButton(UiObject special)
    {
        if (view == null)
        {
            return;
        }

        Span<Vector2> points = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            points[i] = view.GetChildAt(28 + i).Position;
        }

        var t = ((Time.TimeSinceStart - specialPathStart) / SpecialPathSeconds) % 2f;
        var along = (t > 1f ? 2f - t : t) * 3f;
        var seg = Math.Min(2, (int)along);
        special.Position = Vector2.Lerp(points[seg], points[seg + 1], along - seg);
    }

    private void UpdateFlights()
    {
        var now = Time.UnscaledTime;
        for (var i = flying.Count - 1; i >= 0; i--)
        {
            var f = flying[i];
            var t = Math.Clamp((now - f.Start) / FlightSeconds, 0f, 1f);
            var e = 1f - ((1f - t) * (1f - t));
            var a = Vector2.Lerp(f.From, f.Bend, e);
            var b = Vector2.Lerp(f.Bend, f.To, e);
            f.Graph.Position = Vector2.Lerp(a, b, e);
            f.Graph.Rotation = 360f * e;
            f.Graph.Scale = new Vector2(1f - (0.4f * e));
            if (t >= 1f)
            {
                f.Graph.Visible = false;
                f.Graph.RemoveFromParent();
                piecePool.Push(f.Graph);
                flying.RemoveAt(i);
            }
        }
    }

    private void RefreshStageText()
    {
        var count = IceStageEvents.GetStageCount();
        var left = IceStageEvents.StagesLeft;
        if (stageText != null)
        {
            stageText.Text = "Stage " + Math.Clamp(count - left + 1, 1, Math.Max(count, 1)) + " / " + Math.Max(count, 1);
        }

        if (hintText != null)
        {
            var untouched = count - left == 0 && IceStageEvents.GetStageHitsLeft() == IceStageEvents.GetHitsPerStage();
            hintText.Text = untouched && toolViews.Count == 0 ? "Tap the ice!" : string.Empty;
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

    private static Vector3 UIToWorld(UiObject marker)
    {
        var root = marker.Parent is { } parent ? parent.LocalToRoot(marker.Position) : marker.Position;
        return CameraMgr.ExistingInstance?.UIToWorldPoint(root) ?? Vector3.Zero;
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

    private readonly record struct FlyingPiece(UiGraph Graph, Vector2 From, Vector2 Bend, Vector2 To, float Start);
}
