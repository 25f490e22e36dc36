using Tween;
using UiToolkit.Objects;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>Opens a new money-flight screen for every request; closes the one given as payload.</summary>
public sealed class GoldFlyAnimUICtrl : MultiScreenUICtrl<GoldFlyAnimUI, GoldFlyParams?>
{
    public GoldFlyAnimUICtrl()
        : base(UICtrlMsg.OpenGoldFlyAnimUI, UICtrlMsg.CloseGoldFlyAnimUI)
    {
    }

    /// <summary>The running count-up of each text field, so a new one on the same field replaces it.</summary>
    public Dictionary<UiTextField, TweenHandle> NumberTweens { get; } = new();

    public override string UIName => UINames.GoldFlyAnimUI;

    protected override GoldFlyAnimUI CreateView() => new(this);
}
