using Tween;
using UiToolkit.Objects;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>Opens a new money-flight screen for every request; closes the one given as payload.</summary>
public sealed class GoldFlyAnimUICtrl : ScreenUICtrl<GoldFlyAnimUI>
{
    public GoldFlyAnimUICtrl()
        : base(UICtrlMsg.OpenGoldFlyAnimUI, UICtrlMsg.CloseGoldFlyAnimUI)
    {
    }

    public List<GoldFlyAnimUI> Views { get; } = new();

    /// <summary>The running count-up of each text field, so a new one on the same field replaces it.</summary>
    public Dictionary<UiTextField, TweenHandle> NumberTweens { get; } = new();

    public override string UIName => UINames.GoldFlyAnimUI;

    public override void OpenUI(object? arg)
    {
        var screen = CreateView();
        screen.Open(arg);
        Views.Add(screen);
    }

    public override void CloseUI(object? arg)
    {
        if (arg is not GoldFlyAnimUI screen)
        {
            return;
        }

        if (!screen.isClosed)
        {
            screen.Close();
        }

        Views.Remove(screen);
    }

    protected override GoldFlyAnimUI CreateView() => new(this);
}
