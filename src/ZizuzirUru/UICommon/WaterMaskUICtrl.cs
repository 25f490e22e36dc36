using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>Shows the water mark once the main scene is shown, and on its own open id.</summary>
public sealed class WaterMaskUICtrl : ScreenUICtrl<WaterMaskUI>
{
    public WaterMaskUICtrl()
        : base(UICtrlMsg.OpenWaterMaskUI, UICtrlMsg.CloseWaterMaskUI)
    {
    }

    public override string UIName => UINames.WaterMaskUI;

    protected override bool IsSwitchedOn => ModuleSwitches.WaterMaskUI;

    public override void AddListener()
    {
        base.AddListener();
        subs.On(ctrlDispatcher, CtrlMsg.ShowScene, OpenUI);
    }

    protected override WaterMaskUI CreateView() => new(this);
}
