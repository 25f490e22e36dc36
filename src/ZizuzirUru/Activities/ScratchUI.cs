using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.NM_scratchOff;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>
/// The scratch card: nine cells drawn when it opens, under a layer the player wipes off. Once the layer is gone the
/// three winning cells light up and the reward window follows.
/// </summary>
public sealed class ScratchUI : UIBase<ScratchOffBonusBinding, ScratchOpenArgs?>
{
    public const string UIName = "ScratchUI";
    public const float HighlightDelay = 0.2f;
    public const float RewardDelay = 1f;
    public const string BrushCameraPath = "Prefab/BrushCamera";
    public const string MaskPath = "Prefab/maskGo";

    private readonly List<ScratchOffContentBinding> winningViews = [];
    private readonly Action highlight;
    private readonly Action openReward;
    private readonly Action scratchComplete;

    // The brush of the card on show; it goes with the card, not with the window.
    private readonly Subscriptions brushSubs = new();
    private SceneObject? scratchArea;
    private UiGraph? scratchHolder;

    public ScratchModel? model;
    public ScratchOpenArgs? args;
    public ScratchData[] cells = [];
    public ScratchData? winning;
    public SceneObject? scratchCamera;
    public SceneObject? scratchMask;
    public Brush? brush;

    public ScratchUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        highlight = Highlight;
        openReward = OpenReward;
        scratchComplete = OnScratchComplete;
    }

    public IReadOnlyList<ScratchOffContentBinding> WinningViews => winningViews;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "NM_scratchOff";
        config.assetName = "com_bonus";
        config.layer = UILayer.Top;
    }

    public override void OnInit() => model = moduleMgr?.GetModel<ScratchModel>();

    public override void BindView()
    {
        if (View?.comContent?.listCell is { } list)
        {
            list.ItemRenderer = RenderCell;
        }
    }

    protected override void OnOpen(ScratchOpenArgs? arg)
    {
        if (arg is not { } open || model == null)
        {
            LogUtil.LogErrorFormat("[ScratchUI]opened without a card ({0})", arg);
            return;
        }

        args = open;
        CoverCells();
        cells = model.GenerateScratchCells(open.index);
        winningViews.Clear();
        if (View?.comContent?.listCell is { } list)
        {
            list.NumItems = cells.Length;
        }
    }

    // A window closed from outside leaves no scratch objects behind; a reveal already begun still opens the reward.
    public override void OnClose()
    {
        DestroyScratchObjects();
        if (scratchArea is { IsAlive: true })
        {
            EngineObject.Destroy(scratchArea);
        }

        scratchArea = null;
        scratchHolder?.RemoveFromParent();
        scratchHolder = null;
    }

    public void RenderCell(int position, UiObject item)
    {
        if (item is not ScratchOffContentBinding cell || position >= cells.Length)
        {
            return;
        }

        var symbol = cells[position];
        cell.ctrlSymbol?.SetSelectedIndex(symbol.id);
        cell.ctrlWin?.SetSelectedIndex(0);
        if (cell.txtPrize != null)
        {
            var amount = symbol.number.ToString(CultureInfo.InvariantCulture);
            cell.txtPrize.Text = symbol.id is ScratchModel.CardSymbol or ScratchModel.CashSymbol ? ExchangeCommonUtil.GetCurrency() + amount : amount;
        }

        if (cell.ldrCurrency != null && symbol.id is ScratchModel.CashSymbol or ScratchModel.CardSymbol)
        {
            cell.ldrCurrency.Texture = ExchangeCommonUtil.GetCountryIconTexture(symbol.id == ScratchModel.CashSymbol ? ExchangeCommonUtil.PayPalCardKind : ExchangeCommonUtil.AmazonCardKind);
        }

        if (symbol.isReward)
        {
            winningViews.Add(cell);
            winning = symbol;
            symbol.magn = args?.magn ?? 1;
        }
    }

    /// <summary>The scratch layer is cleared: the layer goes, the win lights up after 0.2 s and the reward opens 1 s later.</summary>
    public void OnScratchComplete()
    {
        LogUtil.Log("刮奖完成事件!");
        DestroyScratchObjects();
        TimerUtil.GetSimpleTimer(Services).AddTimer(HighlightDelay, highlight);
    }

    private void Highlight()
    {
        foreach (var cell in winningViews.Take(ScratchModel.WinningCells))
        {
            cell.ctrlWin?.SetSelectedIndex(1);
        }

        TimerUtil.GetSimpleTimer(Services).AddTimer(RewardDelay, openReward);
    }

    private void OpenReward()
    {
        LogUtil.Log("开启奖励!");
        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenScratchRewardUI, winning);
    }

    // The camera paints the brush's strokes into its texture; the silver cover over the cells hides where it is painted.
    private void CoverCells()
    {
        DestroyScratchObjects();
        var res = ResMgr.ExistingIn(Services);
        var cameras = CameraMgr.ExistingIn(Services);
        var area = View?.comContent?.ldrScratchArea;
        scratchCamera = res?.InstantiateTemplate(BrushCameraPath);
        scratchMask = res?.InstantiateTemplate(MaskPath);
        if (scratchCamera == null || scratchMask == null || area == null || cameras?.mainCameraObject is not { IsAlive: true } main)
        {
            LogUtil.LogError("[ScratchUI]the scratch layer could not be made; the card opens uncovered");
            DestroyScratchObjects();
            return;
        }

        // World units here already follow the design size, so the camera, the cover and the brush keep their sizes.
        scratchCamera.Transform.Position = main.Transform.Position;
        LogUtil.Log("摄像机位置:" + scratchCamera.Transform.Position + "," + main.Transform.Position);
        if (scratchArea is not { IsAlive: true })
        {
            // The loader marks the place; a holder right above it in the card draws the cover in the UI's order.
            scratchArea = new SceneObject("ScratchArea");
            scratchHolder?.RemoveFromParent();
            scratchHolder = new UiGraph { Name = "scratchHolder", Touchable = false };
            scratchHolder.SetXY(area.X, area.Y);
            scratchHolder.SetSize(area.Width, area.Height);
            area.Parent?.AddChildAt(scratchHolder, area.Parent.GetChildIndex(area) + 1);
            scratchHolder.SetNativeObject(new UiEngineObjectWrapper(scratchArea) { DrawsInPlace = true });
        }

        scratchMask.Transform.SetParent(scratchArea.Transform, true);
        var added = scratchCamera.AddComponent<Brush>();
        brush = added;
        brushSubs.Add(() => added.complete += scratchComplete, () => added.complete -= scratchComplete);
        var maskCamera = scratchCamera.GetComponent<Camera>();
        foreach (var cover in scratchMask.GetComponentsInChildren<MaskedSpriteRenderer>(true))
        {
            cover.MaskCamera = maskCamera;
        }

        var corner = area.Parent is { } parent ? parent.LocalToRoot(area.Position) : area.Position;
        scratchMask.Transform.Position = cameras.UIToWorldPoint(corner);
    }

    private void DestroyScratchObjects()
    {
        brushSubs.Clear();
        brush = null;

        if (scratchMask is { IsAlive: true })
        {
            EngineObject.Destroy(scratchMask);
        }

        if (scratchCamera is { IsAlive: true })
        {
            EngineObject.Destroy(scratchCamera);
        }

        scratchMask = null;
        scratchCamera = null;
    }
}
