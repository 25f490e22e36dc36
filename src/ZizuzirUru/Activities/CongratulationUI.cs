using Engine.Timing;
using TesselCore.Core;
using TesselCore.UI;
using ZizuzirUru.Gameplay;
using ZizuzirUru.UIBindings.G005_congratulation;

namespace ZizuzirUru.Activities;

/// <summary>A short congratulation that closes itself a few seconds after it opens.</summary>
public sealed class CongratulationUI : UIBase<UiCongratulationCongratulation>
{
    public const string UIName = "CongratulationUI";

    /// <summary>How long the window stays, in engine seconds.</summary>
    public const float ShowSeconds = 3f;

    public float closeTime;
    public CongratulationModel? congratulationModel;
    public ModelBase? mainModel;

    public CongratulationUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "G005_congratulation";
        config.assetName = "com_congratulation";
        config.isUpdate = true;
        config.layer = UILayer.Normal;
        config.hasMask = true;
    }

    public override void OnInit()
    {
        congratulationModel = moduleMgr?.GetModel<CongratulationModel>();
        mainModel = moduleMgr?.GetModel<MainModel>();
    }

    // Unset, the close time would end the window on its first frame.
    protected override void OnOpen() => closeTime = Time.TimeSinceStart + ShowSeconds;

    public override void OnUpdate()
    {
        if (Time.TimeSinceStart > closeTime)
        {
            CloseSelf();
        }
    }
}
