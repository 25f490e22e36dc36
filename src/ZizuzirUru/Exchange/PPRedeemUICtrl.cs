/*
 * Connects the special-coin screen to the server and supplies the figures it shows. A request for
 * the coin fields goes out when a scene is shown and again when the screen is asked to open, and a
 * good info reply or a redeem reply makes the view redraw itself. The getters read the login
 * configuration or FeatureSwitch afresh at each call and fall back to zero or closed while data is
 * missing, so the view can draw before a reply arrives.
 */
using System.Globalization;
using TesselCore.Net;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UICommon;
using ZizuzirUru.Config;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Exchange;

/// <summary>Opens the special-coin PayPal screen, asks the server for the special-coin data, and redraws on its replies.</summary>
public sealed class PPRedeemUICtrl : ScreenUICtrl<PPRedeemUI>
{
    public InfoModel? infoModel;
    public LoginModel? loginModel;

    private readonly Action<BaseS2CJsonProto> onInfo;
    private readonly Action<BaseS2CJsonProto> onRedeemed;

    public PPRedeemUICtrl()
        : base(UICtrlMsg.OpenPPRedeemUI, UICtrlMsg.ClosePPRedeemUI)
    {
        onInfo = OnInfo;
        // Redraws on any redeem reply, whether or not it carries an error, unlike OnInfo.
        onRedeemed = _ => view?.init();
    }

    public override string UIName => PPRedeemUI.UIName;

    protected override bool IsSwitchedOn => ModuleSwitches.PPRedeemUI;

    public override void OnInit()
    {
        infoModel = moduleMgr?.GetModel<InfoModel>();
        loginModel = LoginModel.Find();
    }

    public override void AddListener()
    {
        base.AddListener();
        // The redeem count that OnRedeemClick checks is a daily one, so a new login day starts it
        // at zero.
        subs.On(ctrlDispatcher, CtrlMsg.LoginDaysChanged, _ => GameTaskDataMgr.ExistingIn(Services)?.SetSpecCoinRedeemTimes(0));
        subs.On(ctrlDispatcher, CtrlMsg.ShowScene, _ => RequestSpecCoinInfo());
    }

    public override void AddNetListener()
    {
        subs.On(netDispatcher, ProtoNames.S2C_info, onInfo);
        subs.On(netDispatcher, ProtoNames.S2C_redeem_spec_coin, onRedeemed);
    }

    protected override bool OnOpenRequest()
    {
        // Returning true lets the screen open without waiting; it draws the data at hand first and
        // OnInfo redraws it later.
        RequestSpecCoinInfo();
        return true;
    }

    protected override PPRedeemUI CreateView() => new(this);

    public void RequestSpecCoinInfo() =>
        WSNetMgr.In(Services).Send(new C2S_info { data = new C2S_info_data { fields = [C2S_info.field_SPEC_COINs, C2S_info.field_SPEC_COIN_records] } });

    /// <summary>
    /// Invariant culture keeps the decimal point a dot on any device; a missing configuration gives
    /// "$0".
    /// </summary>
    public string GetSwitchMaxText() => "$" + (loginModel?.regLoginData?.conf?.spec_coins?.PP?.switch_max ?? 0f).ToString(CultureInfo.InvariantCulture);

    public static string GetMyCashText() => ShownText.Format(GameTextKeys.YourCash, FeatureSwitch.GetSpecCoinPP().ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Rounded to at most two decimals without padding, so 12.5 shows as "$12.5"; GetMyCashText
    /// shows the unrounded balance.
    /// </summary>
    public static string GetCashText() => "$" + Math.Round((double)FeatureSwitch.GetSpecCoinPP(), 2).ToString(CultureInfo.InvariantCulture);

    public static bool IsSwitchOpen() => FeatureSwitch.GetInfoData()?.SPEC_COIN_records?.PP?.switch_open ?? false;

    public int GetFriendsNeeded() => loginModel?.regLoginData?.conf?.spec_coins?.PP?.switch_pre?.friends ?? 0;

    private void OnInfo(BaseS2CJsonProto message)
    {
        // A failed reply leaves the screen as it is, and without a view there is nothing to
        // redraw.
        if (message is S2C_info && string.IsNullOrEmpty(message.err))
        {
            view?.init();
        }
    }
}
