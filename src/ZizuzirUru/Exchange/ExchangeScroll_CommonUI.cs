/*
 * Runs two looping strips, one of pictures moving sideways and one of ticker lines moving up or
 * down. Opening fills both lists, starts an endless tween on each scroll position, then hides the
 * view. After every text pass the lines are rewritten so the jump back to the start does not show.
 * Closing must kill both tweens, as they have no end of their own.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using Tween;
using UiToolkit.Objects;
using UiToolkit.Packages;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.NM_paypal;

namespace ZizuzirUru.Exchange;

/// <summary>
/// Two endless strips over the cash-out screens: winner pictures and a three-line withdrawal ticker. It hides itself
/// once built and whenever the gifts switch changes.
/// </summary>
public sealed class ExchangeScroll_CommonUI : UIBase<NMPaypalComp1>
{
    public const string UIName = "ExchangeScroll_CommonUI";
    /// <summary>
    /// Twenty different pictures plus six repeats of the first ones, so the end of the strip
    /// resembles its start when the loop jumps back.
    /// </summary>
    public const int ImageCount = 26;
    public const int TextCount = 3;
    public const float LoopSeconds = 40f;

    private ExchangeScroll_CommonModel? model;
    private FloatTweener? imageTween;
    private FloatTweener? textTween;

    public ExchangeScroll_CommonUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public NMPaypalComp1? Binding => View;

    /// <summary>
    /// True only while both tweens are held; a missing list leaves its tween null, and closing
    /// clears both.
    /// </summary>
    public bool IsScrolling => imageTween != null && textTween != null;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "NM_paypal";
        config.assetName = "com_scroll";
        config.layer = UILayer.Highest;
        config.hasMask = false;
        config.openTween = false;
        config.closeTween = false;
    }

    public override void OnInit() => model = moduleMgr?.GetModel<ExchangeScroll_CommonModel>();

    /// <summary>
    /// Hiding comes last and stops neither tween, so the strips are already filled and moving if
    /// the view is made visible.
    /// </summary>
    protected override void OnOpen()
    {
        InitImageItem();
        InitTextItem();
        HideView();
    }

    public override void OnClose()
    {
        imageTween?.Kill();
        textTween?.Kill();
        imageTween = null;
        textTween = null;
    }

    /// <summary>
    /// The switch's new value is ignored: turning it on hides the view just as turning it off does.
    /// </summary>
    public override void AddListener() => subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.GiftsSwitchChanged, (bool _) => HideView());

    /// <summary>The picture of a strip place: "1" to "20", then "1" to "6" again.</summary>
    public static string PictureName(int index) => (index < 20 ? index + 1 : index - 19).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string PictureUrl(int index) => UiPackage.GetItemURL("NM_paypal", PictureName(index)) ?? "ui://NM_paypal/" + PictureName(index);

    public void InitImageItem()
    {
        if (View?.listItem is not { } list)
        {
            return;
        }

        list.ItemRenderer = RenderImage;
        list.NumItems = ImageCount;
        // Touch is off so that a drag cannot compete with the tween for the scroll position.
        list.ScrollPane!.TouchEffect = false;
        // Linear easing keeps the speed even across the 40 seconds: after 10 seconds the position
        // is 0.25, and after 40 it restarts from 0.
        imageTween = TweenManager.To(() => 0f, p => list.ScrollPane.PercX = p, 1f, LoopSeconds).From(0f).SetLoops(-1).SetEase(Ease.Linear);
    }

    public void InitTextItem()
    {
        if (View?.listText is not { } list)
        {
            return;
        }

        // Each row drawn takes the model's next line and so moves its cursor on.
        list.ItemRenderer = (_, obj) => SetTickerText(obj, Model?.NextScrollText());
        list.NumItems = TextCount;
        list.ScrollPane!.TouchEffect = false;
        textTween = TweenManager.To(() => 0f, p => list.ScrollPane.PercY = p, 1f, LoopSeconds).From(0f).SetLoops(-1).SetEase(Ease.Linear).OnStepComplete(OnTextLoop);
    }

    public void OnTextLoop()
    {
        if (View?.listText is not { NumChildren: >= TextCount } list)
        {
            return;
        }

        // The top line takes the bottom line's text, so the line last seen is still there after
        // the jump to the start. This must come before the third line is overwritten, or the text
        // to carry over is lost.
        SetTickerText(list.GetChildAt(0), TickerText(list.GetChildAt(list.NumChildren - 1)));
        SetTickerText(list.GetChildAt(1), Model?.NextScrollText());
        SetTickerText(list.GetChildAt(2), Model?.NextScrollText());
    }

    public void HideView()
    {
        // The switch message may arrive with no view or a disposed one, and is then ignored.
        if (view is { IsDisposed: false } shown)
        {
            shown.Visible = false;
            View?.ctrl0?.SetSelectedIndex(1);
        }
    }

    public void OnImageClick(int index) => UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenExchangePeople_CommonUI, PictureUrl(index));

    private void RenderImage(int index, UiObject obj)
    {
        if (obj is NMPaypalBtnAvatar avatar && avatar.comImage?.ldrImage is { } loader)
        {
            loader.Url = PictureUrl(index);
            // A row object can be rendered more than once; without clearing, one tap would run
            // every handler added so far.
            avatar.OnClick.Clear();
            // The index is worked out at the tap, from the row's present place in the list, and
            // falls back to the rendered index if the row is no longer a child.
            avatar.OnClick.Add(() => OnImageClick(View?.listItem?.GetChildIndex(avatar) is >= 0 and var i ? View.listItem.ChildIndexToItemIndex(i) : index));
        }
    }

    private static void SetTickerText(UiObject? obj, string? text)
    {
        if (obj is NMPaypalComText { txtEmail: { } field })
        {
            field.Text = text ?? string.Empty;
        }
    }

    private static string? TickerText(UiObject? obj) => (obj as NMPaypalComText)?.txtEmail?.Text;

    private ExchangeScroll_CommonModel? Model => model ??= ModuleMgr.ExistingIn(Services)?.GetModel<ExchangeScroll_CommonModel>();
}
