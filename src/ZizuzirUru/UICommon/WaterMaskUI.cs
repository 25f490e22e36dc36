using Engine.Mathematics;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.App;
using TesselCore.Core.Msg;
using TesselCore.Data;
using TesselCore.Net;
using UiToolkit.Objects;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.Session;
using ZizuzirUru.UIBindings.CS603_gameWindows;

namespace ZizuzirUru.UICommon;

/// <summary>
/// The thin overlay on the system layer: the player's invite code and, in weak-network mode, a dot coloured by the
/// connection state.
/// </summary>
public sealed class WaterMaskUI : PlainScreenUI<UiGameWindowsWaterMask>
{
    public const string TestServerPrefix = "TestServer_";

    public UiTextField? txtCode;
    public UiImage? imgNetState;

    public WaterMaskUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }

    /// <summary>The colour last given to the dot; white until the first refresh.</summary>
    public Color LastColour { get; private set; } = Color.White;

    /// <summary>The dot's colour for a connection state while the network is available.</summary>
    public static Color ColourFor(NetState state, bool canSend) => state switch
    {
        NetState.Connecting or NetState.Connected or NetState.Logining => Color.Yellow,
        NetState.LoginSuccess => canSend ? Color.Green : Color.Red,
        _ => Color.Red,
    };

    public override void BindView()
    {
        txtCode = View?.txtCode;
        imgNetState = View?.imgNetState;
        if (base.view != null)
        {
            // An overlay: every touch reaches the screens below.
            base.view.Opaque = false;
            base.view.Touchable = false;
        }
    }

    protected override void OnOpen()
    {
        RefreshText();
        RefreshStatus();
        if (!FrameAppConfig.WeakNetworkMode && imgNetState != null)
        {
            imgNetState.Visible = false;
        }
    }

    public override void AddListener() => subs.On(AppMsgDispatcher.In(Services), AppMsg.NetStateChange, (NetState _) => OnNetStateChange());

    public void RefreshText()
    {
        if (txtCode == null)
        {
            return;
        }

        var code = LoginModel.Find()?.regLoginData?.invite_code ?? string.Empty;
        switch (ChannelFacade.GetServerEnvironment())
        {
            case ServerEnvironment.LocalDebug:
                // Nothing to mark before the code is known.
                txtCode.Text = code.Length == 0 ? string.Empty : TestServerPrefix + code;
                break;
            case ServerEnvironment.NetCheck:
            case ServerEnvironment.NetRelease:
                txtCode.Text = code;
                break;
        }
    }

    public void RefreshStatus()
    {
        if (!NetConst.IsNetAvailable)
        {
            SetStatusColour(Color.Red);
            return;
        }

        var state = WSNetMgr.ExistingIn(Services)?.GetNetState() ?? NetState.None;
        SetStatusColour(ColourFor(state, NetReadyState.CanSend));
    }

    public void SetStatusColour(Color colour)
    {
        if (imgNetState == null)
        {
            return;
        }

        LastColour = colour;
        imgNetState.Color = colour;
    }

    private void OnNetStateChange()
    {
        if (FrameAppConfig.WeakNetworkMode)
        {
            RefreshStatus();
        }
    }
}
