/*
 * Supplies the base screen controller with EmptyUI's messages, name and view.
 */
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

public sealed class EmptyUICtrl : ScreenUICtrl<EmptyUI>
{
    public EmptyUICtrl()
        : base(UICtrlMsg.OpenEmptyUI, UICtrlMsg.CloseEmptyUI)
    {
    }

    public override string UIName => UINames.EmptyUI;

    protected override bool HasIdGetters => true;

    /// <summary>
    /// Each call fills a new pool of 32 flights, so views share none.
    /// </summary>
    protected override EmptyUI CreateView() => new(this);
}
