using TesselCore.Core;
using TesselCore.Net;
using ZizuzirUru.Main.App;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main.Login;

/// <summary>Opens and closes the number entry, forwards a picked country to it, and requests the code by text message.</summary>
public sealed class GetVerifyCodeUICtrl : ScreenUICtrl<GetVerifyCodeUI>
{
    public const float WaitSeconds = 15f;
    public const string SendFailedTip = "Network error";

    private readonly Action<BaseS2CJsonProto> onReply;

    public GetVerifyCodeUICtrl()
        : base(UICtrlMsg.OpenGetVerifyCodeUI, UICtrlMsg.CloseGetVerifyCodeUI)
    {
        onReply = OnGetVerifyCode;
    }

    /// <summary>The country the number entry shows; none until it first opens.</summary>
    public static CountryPhoneInfo? Selected { get; set; }

    /// <summary>The number of the latest request; the code entry opens for it.</summary>
    public string phoneNumber { get; private set; } = string.Empty;

    public override string UIName => GetVerifyCodeUI.UIName;

    public static List<CountryPhoneInfo> GetCountryPhoneList() => [.. CountryPhoneList.All];

    public static CountryPhoneInfo? getCountryPhoneInfo(string shortName) => CountryPhoneList.Find(shortName);

    protected override bool OnOpenRequest()
    {
        // A new number entry starts without a number.
        if (view == null)
        {
            phoneNumber = string.Empty;
        }

        return true;
    }

    public override void AddListener()
    {
        base.AddListener();
        subs.On(uiCtrlDispatcher, UICtrlMsg.SelectVerifyCountry, OnCountrySelected);
    }

    public void OnCountrySelected(CountryPhoneInfo? country)
    {
        if (country != null && view is { isClosed: false })
        {
            view.SelectCountry(country);
        }
    }

    public override void AddNetListener() => subs.On(netDispatcher, ProtoNames.S2C_get_verify_code, onReply);

    /// <summary>Asks the server to text a code to the number; the overlay ends with the reply or after the wait.</summary>
    public void RequestVerifyCode(string phone)
    {
        phoneNumber = phone;
        if (!WSNetMgr.In(Services).Send(new C2S_get_verify_code { data = new C2S_get_verify_code_data { phone_number = phone } }))
        {
            FeatureSwitch.ShowTip(SendFailedTip);
            return;
        }

        ShowWaiting(uiCtrlDispatcher);
    }

    public static void ShowWaiting(TesselCore.Core.Events.UICtrlMsgDispatcher? dispatcher) =>
        dispatcher?.Dispatch(UICtrlMsg.OpenGameLoadingUI, new TimedLoadingRequest { waitTime = WaitSeconds });

    public void OnGetVerifyCode(BaseS2CJsonProto message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!string.IsNullOrEmpty(message.err))
        {
            uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenTipsUI, message.err);
            uiCtrlDispatcher?.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
            CloseUI(null);
            return;
        }

        // A refusal without an error text ends the wait and leaves the number to be corrected.
        uiCtrlDispatcher?.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
        if (message is not S2C_get_verify_code { data.status: 200 })
        {
            LogUtil.LogWarning("[GetVerifyCodeUICtrl]code request not accepted");
            return;
        }

        uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenVerifyCodeUI, phoneNumber);
        CloseUI(null);
    }

    protected override GetVerifyCodeUI CreateView() => new(this);
}
