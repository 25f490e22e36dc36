using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using TesselCore.Net;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main.Login;

/// <summary>Opens the code entry for a number, checks the typed code with the server and passes a verified number on.</summary>
public sealed class VerifyCodeUICtrl : ScreenUICtrl<VerifyCodeUI>
{
    public const string VerifiedLog = "[OnS2CVerifyCode]响应验证手机号 mobile:";

    private readonly Action<BaseS2CJsonProto> onReply;

    public VerifyCodeUICtrl()
        : base(UICtrlMsg.OpenVerifyCodeUI, UICtrlMsg.CloseVerifyCodeUI) => onReply = OnVerifyCodeReply;

    /// <summary>The country list of the number entry, the one list there is.</summary>
    public static IReadOnlyList<CountryPhoneInfo> CountryPhoneList => ZizuzirUru.Main.Login.CountryPhoneList.All;

    public string phoneNumber { get; private set; } = string.Empty;

    public override string UIName => VerifyCodeUI.UIName;

    public override void AddNetListener() => subs.On(netDispatcher, ProtoNames.S2C_verify_code, onReply);

    public void SubmitVerifyCode(string phone, string code)
    {
        phoneNumber = phone;
        if (!WSNetMgr.In(Services).Send(new C2S_verify_code { data = new C2S_verify_code_data { phone_number = phone, code = code } }))
        {
            FeatureSwitch.ShowTip(GetVerifyCodeUICtrl.SendFailedTip);
            return;
        }

        GetVerifyCodeUICtrl.ShowWaiting(uiCtrlDispatcher);
    }

    public void OnVerifyCodeReply(BaseS2CJsonProto message)
    {
        ArgumentNullException.ThrowIfNull(message);
        uiCtrlDispatcher?.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
        if (!string.IsNullOrEmpty(message.err))
        {
            uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenTipsUI, message.err);
            CloseUI(null);
            return;
        }

        // A wrong code without an error text ends the wait and keeps the entry open for another try.
        if (message is not S2C_verify_code { data.status: 200 })
        {
            return;
        }

        LogUtil.Log(VerifiedLog + SensitiveDataMask.Mask(phoneNumber));
        ChannelDispatcher.ExistingIn(Services)?.Dispatch(ChannelRawMsg.AccountKitMobile, phoneNumber);
        CloseUI(null);
    }

    protected override VerifyCodeUI CreateView() => new(this);
}
