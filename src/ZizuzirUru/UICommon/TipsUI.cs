using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Transitions;
using ZizuzirUru.UIBindings.C505_tips;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.UICommon;

/// <summary>The toast: a short message floats in on the highest layer, plays once and goes away.</summary>
public class TipsUI : UIBase<TipsComTips, string?>
{
    public const string UIName = "TipsUI";

    public UiTextField? tipText;
    public UiTransition? tipTransition;
    public new TipsUICtrl? ctrl;

    public TipsUI(TipsUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        this.ctrl = ctrl;
    }

    public override void SetUIConfig(UIConfig config)
    {
        config.packageName = "C505_tips";
        config.assetName = "com_tips";
        config.layer = UILayer.Highest;
    }

    public override void BindView()
    {
        if (base.view != null)
        {
            // Touches on the empty area reach what lies below.
            base.view.Opaque = false;
        }
    }

    protected override void OnOpen(string? arg) => ShowText(arg);

    public void ShowText(string? text)
    {
        if (tipText == null)
        {
            return;
        }

        tipText.Text = text == null ? string.Empty : ShownText.Get(text);
        tipTransition?.Play(OnTransitionEnd);
    }

    public void OnTransitionEnd() => ctrl?.CloseUI(null);
}
