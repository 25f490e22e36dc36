/*
 * Shows the result of a game-card purchase inside the shared success window. The base class gets
 * the close button and value field through Bind and the pictures through ShowPictures, which reads
 * the binding that Bind stored.
 */
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.UIBindings.NM_gameRedeem;

namespace ZizuzirUru.Exchange;

/// <summary>What a game-card purchase brings, with the store tab's pictures.</summary>
public sealed class GameExchangeSuccessUI : ExchangeSuccessWindow
{
    public const string UIName = "GameExchangeSuccessUI";

    private GameRedeemRewardsSuccBinding? binding;

    public GameExchangeSuccessUI(UICtrlBase? ctrl)
        : base(ctrl, UIName)
    {
    }

    protected override string PackageName => "NM_gameRedeem";

    protected override (UiButton? Close, UiTextField? Value) Bind(UiComponent? component)
    {
        // Kept for ShowPictures; a component of another type leaves it null, and the controls are
        // then handed on as null.
        binding = component as GameRedeemRewardsSuccBinding;
        return (binding?.btnClose, binding?.txtValue);
    }

    protected override void ShowPictures(ExchangeData_Common? data) => GameExchangeCtrl.ShowPictures(binding?.ldrBarPop, binding?.ldrIcon);
}
