using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Registered so the module lists are complete; its feature fills it.</summary>
public sealed class GameExchangeCtrl : CtrlBase
{
    public static GameExchangeCtrl? Instance { get; private set; }

    public override void OnInit() => Instance = this;

    public override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Completes a game-card purchase on the device: the diamonds were paid when the card changed.</summary>
    public void OnExchangeSuccess(ExchangeData_Common? data) =>
        Exchange_CommonCtrl.CompleteOnDevice(data, UICtrlMsg.CloseGameExchangeEmailUI, UICtrlMsg.OpenGameExchangeSuccessUI);

    public static void PostFinishEvent(ExchangeData_Common data) => Exchange_CommonCtrl.DispatchFinishEvent(data);

    /// <summary>The store tab's pictures in a window's two loaders.</summary>
    public static void ShowPictures(UiLoader? barPop, UiLoader? icon)
    {
        if (barPop != null)
        {
            barPop.Url = GameRedeemIcons.GetCurrentBarPopImage();
        }

        if (icon != null)
        {
            icon.Url = GameRedeemIcons.GetCurrentTargetPropIcon();
        }
    }
}
