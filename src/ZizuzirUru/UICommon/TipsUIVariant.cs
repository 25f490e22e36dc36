namespace ZizuzirUru.UICommon;

/// <summary>The tip window that takes its text and animation from the tip content component.</summary>
public sealed class TipsUIVariant : TipsUI
{
    public TipsUIVariant(TipsUICtrl? ctrl)
        : base(ctrl)
    {
    }

    public override void BindView()
    {
        base.BindView();
        tipText = View?.comContent?.txtContent;
        tipTransition = View?.comContent?.transShow;
    }
}
