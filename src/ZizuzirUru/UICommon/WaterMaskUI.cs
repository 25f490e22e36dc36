using TesselCore.Core;
using TesselCore.Core.App;
using ZizuzirUru.Main;

namespace ZizuzirUru.UICommon;

/// <summary>The thin overlay of the system layer: the player's invite code, and the connection dot in weak-network mode.</summary>
public sealed class WaterMaskUI : PlainScreenUI
{
    public WaterMaskUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }

    public override void BindView()
    {
        if (view == null)
        {
            return;
        }

        view.Opaque = false;
        view.Touchable = false;
        for (var i = 0; i < view.NumChildren; i++)
        {
            var child = view.GetChildAt(i);
            if (child.Name == "imgNetState")
            {
                child.Visible = FrameAppConfig.WeakNetworkMode;
            }
            else if (child is UiToolkit.Objects.UiTextField text)
            {
                var code = LoginCtrl.Instance?.Model?.regLoginData?.invite_code;
                text.Text = string.IsNullOrEmpty(code) ? string.Empty : code;
            }
        }
    }
}
