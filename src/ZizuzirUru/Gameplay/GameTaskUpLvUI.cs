using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Protocol;

namespace ZizuzirUru.Gameplay;

/// <summary>The pass level-up window: it calls its callback each time it opens or shows again, and its close opens
/// the pass-card screen.</summary>
public sealed class GameTaskUpLvUI : UIBase
{
    public const string UIName = "GameTaskUpLvUI";

    private readonly Action? onShown;

    public GameTaskUpLvUI(UICtrlBase? ctrl)
        : this(ctrl, null)
    {
    }

    public GameTaskUpLvUI(UICtrlBase? ctrl, Action? onShown)
        : base(ctrl)
    {
        uiName = UIName;
        this.onShown = onShown;
    }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "G007_pass";
        config.assetName = "com_passLevel";
        config.layer = UILayer.Normal;
    }

    public override void BindView()
    {
        view?.OnClick.Add(Close);
    }

    public override void OnOpen(object? arg) => onShown?.Invoke();

    public override void OnDisplay(object? arg) => onShown?.Invoke();

    public override void OnClose() => UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenPassCardUI, null);
}
