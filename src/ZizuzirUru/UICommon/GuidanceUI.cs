using System.Numerics;
using Engine.Mathematics;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.NM_beginnersGuide;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.UICommon;

/// <summary>
/// The beginner guide's overlay for one step: the screen darkened except for a hole over the target, a tip bubble
/// beside the hole, a pointing hand and, when the step asks, a next button.
/// </summary>
public sealed class GuidanceUI : UIBase<BeginnersGuideBeginnersGuideBinding, GuideRequest?>
{
    public const string UIName = "GuidanceUI";
    public const float TipGap = 60f;

    public new GuidanceUICtrl? ctrl;
    public GuidanceModel? guidanceModel;
    public GuideRequest? request;
    public GuidanceVO? row;

    public GuidanceUI(GuidanceUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        this.ctrl = ctrl;
    }

    private UiGraph? Hole => View?.comMask?.graphHole;

    private UiGraph? Shade => View?.comMask?.graph0;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "NM_beginnersGuide";
        config.assetName = "com_beginnersGuide";
        config.layer = UILayer.Highest;

        // A target on a window that is still tweening open moves; the hole follows it.
        config.isUpdate = true;
    }

    public override void OnInit() => guidanceModel = ModuleMgr.ExistingIn(Services)?.GetModel<GuidanceModel>();

    public override void BindView()
    {
        if (base.view != null)
        {
            // Only the shade, the blocker and the next button take touches; the rest of the overlay lets them by.
            base.view.Opaque = false;
        }

        View?.comNext?.OnClick.Add(OnClickNext);
    }

    protected override void OnOpen(GuideRequest? arg)
    {
        request = arg;
        if (request == null)
        {
            LogUtil.LogError("[GuidanceUI] OnOpen: the argument is not a guide request");
            HideAll();
            return;
        }

        row = request.row;
        if (!request.dimmed && View?.comMask is { } mask)
        {
            mask.Touchable = false;
            if (Shade != null)
            {
                Shade.Alpha = 0f;
            }
        }

        ShowHole();
        ShowTip();
        ShowHand();
        ShowNextButton();
    }

    public override void AddListener() =>
        subs.OnPriority(UICtrlMsgDispatcher.In(Services), UICtrlMsg.GuideNextStep, () => HideAll());

    public void OnClickNext()
    {
        guidanceModel?.NextStep();
        request?.onNext?.Invoke();
    }

    /// <summary>
    /// The step is done: everything of it goes, the shade and the blocker too, so a chain that waits for its next
    /// step never leaves a dark screen that takes touches. The window stays until the guide ends.
    /// </summary>
    public void HideAll()
    {
        SetVisible(View?.grpTip, false);
        SetVisible(Hole, false);
        SetVisible(View?.comNext, false);
        SetVisible(View?.comHand, false);
        SetVisible(View?.comMask, false);
        SetVisible(View?.comClickBlock, false);
    }

    public void ShowNextButton() => SetVisible(View?.comNext, request?.Has(GuideRequest.FlagNext) == true);

    public void ShowHole()
    {
        if (Hole is not { } hole || View?.comMask is not { } mask || request == null)
        {
            return;
        }

        if (!request.Has(GuideRequest.FlagHole))
        {
            hole.Visible = false;
            SetShadeHole(null);
            SetVisible(View.comClickBlock, false);
            return;
        }

        hole.Visible = true;
        var blocks = !request.clickThrough;
        SetVisible(View.comClickBlock, blocks);
        LogUtil.Log("guidanceUI 是否拦截点击:" + blocks);
        PlaceHole(hole, mask, request);

        // A hole round the whole screen points at nothing: no frame is drawn round the screen's edge.
        if (CoversScreen(hole))
        {
            hole.Visible = false;
        }
    }

    private bool CoversScreen(UiGraph hole)
    {
        if (View == null)
        {
            return false;
        }

        Rect screen = View.GlobalRect, r = hole.GlobalRect;
        return r.X <= screen.X + 1f && r.Y <= screen.Y + 1f && r.XMax >= screen.XMax - 1f && r.YMax >= screen.YMax - 1f;
    }

    /// <summary>While the target window settles (its open tween), the hole, the tip and the hand keep to the target.</summary>
    public override void OnUpdate()
    {
        if (request is not { target: { IsDisposed: false } } || Hole is not { Visible: true } hole || View?.comMask is not { } mask)
        {
            return;
        }

        var before = hole.Position;
        PlaceHole(hole, mask, request);
        if (hole.Position == before)
        {
            return;
        }

        if (request.Has(GuideRequest.FlagTip) && View.grpTip is { } bubble)
        {
            var at = GetTipPosition();
            bubble.Position = new Vector2(at.X, at.Y);
        }

        if (request.Has(GuideRequest.FlagHand) && request.handPosition == null && View.comHand is { } hand)
        {
            hand.Position = KeepOnScreen(hand, GetDefaultHandPosition());
        }
    }

    private void PlaceHole(UiGraph hole, UiComponent mask, GuideRequest request)
    {
        Vector2 global;
        if (request.target is { } target)
        {
            hole.SetSize(target.Width, target.Height);
            hole.SetScale(target.ScaleX, target.ScaleY);
            hole.SetPivot(target.PivotX, target.PivotY, target.PivotAsAnchor);
            global = target.LocalToGlobal(AnchorPoint(target));
        }
        else
        {
            hole.SetSize(request.targetSize.X, request.targetSize.Y);
            hole.SetScale(1f, 1f);
            hole.SetPivot(0.5f, 0.5f, true);
            global = new Vector2(request.targetPosition.X, request.targetPosition.Y);
        }

        hole.Position = mask.GlobalToLocal(global);
        SetShadeHole(hole);
    }

    public void ShowTip()
    {
        if (View?.grpTip is not { } bubble || request == null)
        {
            return;
        }

        if (!request.Has(GuideRequest.FlagTip))
        {
            bubble.Visible = false;
            return;
        }

        bubble.Visible = true;
        if (View.txtTip != null && row != null)
        {
            View.txtTip.Text = LangueCtrl.Instance?.GetTextOr(row.id + 70000, row.tipinfo ?? string.Empty) ?? row.tipinfo ?? string.Empty;
        }

        var at = GetTipPosition();
        bubble.Position = new Vector2(at.X, at.Y);
    }

    public Vector3 GetTipPosition()
    {
        var bubble = View?.grpTip;
        if (request?.tipPosition is { } explicitAt)
        {
            return explicitAt;
        }

        var current = bubble?.Position ?? Vector2.Zero;
        if (Hole is not { Visible: true } hole)
        {
            return new Vector3(current, 0f);
        }

        var top = hole.Y;
        if (hole.PivotAsAnchor)
        {
            top = hole.Y - (hole.Height * hole.PivotY);
        }

        if (request?.tipSide != GuideTipSide.Down && request?.tipAbove is { IsDisposed: false } panel && hole.Parent is { } layer)
        {
            top = Math.Min(top, layer.GlobalToLocal(panel.LocalToGlobal(Vector2.Zero)).Y);
        }

        var y = request?.tipSide == GuideTipSide.Down
            ? top + hole.Height + TipGap
            : top - (View?.txtTip?.Height ?? 0f) - TipGap;
        return new Vector3(current.X, y, 0f);
    }

    public void ShowHand()
    {
        if (View?.comHand is not { } hand || request == null)
        {
            return;
        }

        if (!request.Has(GuideRequest.FlagHand))
        {
            hand.Visible = false;
            return;
        }

        hand.Visible = true;
        hand.Position = KeepOnScreen(hand, request.handPosition ?? GetDefaultHandPosition());
        View.comHand.trans0?.Play(-1, 0f, null);
    }

    /// <summary>Inside the hole, 0.8 of the way from its top-left corner.</summary>
    public Vector3 GetDefaultHandPosition()
    {
        if (Hole is not { } hole)
        {
            return Vector3.Zero;
        }

        var corner = hole.Position;
        if (hole.PivotAsAnchor)
        {
            corner -= new Vector2(hole.Width * hole.PivotX, hole.Height * hole.PivotY);
        }

        return new Vector3(corner.X + (0.8f * hole.Width * hole.ScaleX), corner.Y + (0.8f * hole.Height * hole.ScaleY), 0f);
    }

    // A target at the screen's edge would push the hand off it; the hand then stays just inside, still over the target.
    private Vector2 KeepOnScreen(UiObject hand, Vector3 at)
    {
        if (View is not { } root)
        {
            return new Vector2(at.X, at.Y);
        }

        return new Vector2(Math.Clamp(at.X, 0f, Math.Max(0f, root.Width - hand.Width)), Math.Clamp(at.Y, 0f, Math.Max(0f, root.Height - hand.Height)));
    }

    /// <summary>The point a target's position names: its pivot when the pivot is its anchor, else its top-left corner.</summary>
    private static Vector2 AnchorPoint(UiObject target) =>
        target.PivotAsAnchor ? new Vector2(target.Width * target.PivotX, target.Height * target.PivotY) : Vector2.Zero;

    // The shade leaves the hole undrawn and lets touches through it.
    private void SetShadeHole(UiGraph? hole)
    {
        if (Shade is not { } shade)
        {
            return;
        }

        if (hole == null)
        {
            shade.HitHole = null;
            return;
        }

        var r = hole.GlobalRect;
        var a = shade.GlobalToLocal(new Vector2(r.X, r.Y));
        var b = shade.GlobalToLocal(new Vector2(r.XMax, r.YMax));
        shade.HitHole = new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    private static void SetVisible(UiObject? obj, bool visible)
    {
        if (obj != null)
        {
            obj.Visible = visible;
        }
    }
}
