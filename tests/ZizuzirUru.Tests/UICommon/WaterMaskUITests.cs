/*
 * Checks the overlay that shows the connection state as a coloured dot and the invite code as
 * text. Each test opens the view through its controller on a fresh UICommonFixture, then changes
 * the connection state or the login model and reads the view. The weak network flag, the network
 * provider and the socket manager are static, so a test must put back what it changes or leave it
 * to Dispose.
 */
using Engine.Mathematics;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Data;
using TesselCore.Net;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Channel;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.UICommon;

public sealed class WaterMaskUITests : IDisposable
{
    private readonly UICommonFixture fx = new();

    /// <summary>
    /// The socket manager is disposed through ExistingInstance, so a test that never used it does
    /// not create one here.
    /// </summary>
    public void Dispose()
    {
        FrameAppConfig.WeakNetworkMode = false;
        EngineSettings.DebugMode = true;
        WSNetMgr.ExistingInstance?.Dispose();
        fx.Dispose();
    }

    /// <summary>
    /// The flag is set before OpenUI because the view's dot is shown or hidden according to it on
    /// opening.
    /// </summary>
    private static WaterMaskUI Open(bool weakNetwork)
    {
        FrameAppConfig.WeakNetworkMode = weakNetwork;
        var ctrl = UICommonFixture.Start(new WaterMaskUICtrl());
        ctrl.OpenUI(null);
        return ctrl.view!;
    }

    [Theory]
    [InlineData(NetState.None, true, "red")]
    [InlineData(NetState.Closed, true, "red")]
    [InlineData(NetState.ConfigParseError, true, "red")]
    [InlineData(NetState.Connecting, true, "yellow")]
    [InlineData(NetState.Logining, false, "yellow")]
    [InlineData(NetState.LoginSuccess, true, "green")]
    [InlineData(NetState.LoginSuccess, false, "red")]
    public void The_dot_is_coloured_by_the_connection_state(NetState state, bool canSend, string expected)
    {
        var colour = expected switch { "red" => Color.Red, "yellow" => Color.Yellow, _ => Color.Green };
        Assert.Equal(colour, WaterMaskUI.ColourFor(state, canSend));
    }

    [Fact]
    public void In_weak_network_mode_state_changes_recolour_the_dot_only_while_it_is_open()
    {
        var ui = Open(weakNetwork: true);
        Assert.True(ui.imgNetState!.Visible);
        Assert.Equal(Color.Red, ui.LastColour);

        WSNetMgr.Instance.SetNetState(NetState.Connecting);
        Assert.Equal(Color.Yellow, ui.imgNetState.Color);

        // With the network reported as absent, even Connected must come out red. The provider is
        // cleared again below, as it would otherwise outlive the test.
        NetConst.NetAvailableProvider = () => false;
        WSNetMgr.Instance.SetNetState(NetState.Connected);
        Assert.Equal(Color.Red, ui.LastColour);
        NetConst.NetAvailableProvider = null;

        ui.ctrl!.CloseUI(null);
        // Connecting would turn the dot yellow, so a colour that stays red shows the closed view
        // no longer reacts.
        WSNetMgr.Instance.SetNetState(NetState.Connecting);
        Assert.Equal(Color.Red, ui.LastColour);
    }

    [Fact]
    public void With_the_weak_network_flag_off_the_dot_stays_hidden_and_is_not_recoloured()
    {
        // Set before opening, so the yellow below comes from the opening itself; Closed would have
        // made it red.
        WSNetMgr.Instance.SetNetState(NetState.Connecting);
        var ui = Open(weakNetwork: false);
        Assert.False(ui.imgNetState!.Visible);

        WSNetMgr.Instance.SetNetState(NetState.Closed);
        Assert.Equal(Color.Yellow, ui.LastColour);
    }

    /// <summary>
    /// Build type 1 puts the prefix before the code, build type 3 shows the code alone.
    /// </summary>
    [Theory]
    [InlineData(1, "TestServer_AB12CD")]
    [InlineData(3, "AB12CD")]
    public void A_debug_channel_marks_the_invite_code_and_nothing_shows_before_it_is_known(int buildType, string expected)
    {
        ChannelFacade.Init(new RecordingChannel { BuildType = buildType });
        var ui = Open(weakNetwork: false);
        Assert.Equal(string.Empty, ui.txtCode!.Text);

        // The login model is registered only after opening, so the text is empty until RefreshText
        // reads the code.
        ModuleMgr.Instance.RegisterModel(LoginModel.ModelName,
            new LoginModel { regLoginData = new S2C_reg_login_data { invite_code = "AB12CD" } });
        ui.RefreshText();
        Assert.Equal(expected, ui.txtCode.Text);
    }
}
