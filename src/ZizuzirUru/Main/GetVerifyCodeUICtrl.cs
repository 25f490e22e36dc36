using TesselCore.Net;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main;

/// <summary>Opens and closes the number entry, forwards a picked country to it, and requests the code by text message.</summary>
public sealed class GetVerifyCodeUICtrl : ScreenUICtrl<GetVerifyCodeUI>
{
    private readonly Action<object?> onCountry;
    private readonly Action<BaseS2CJsonProto> onReply;
    private string? pendingPhone;

    public GetVerifyCodeUICtrl()
        : base(UICtrlMsg.OpenGetVerifyCodeUI, UICtrlMsg.CloseGetVerifyCodeUI)
    {
        onReply = OnReply;
        onCountry = p =>
        {
            if (p is CountryPhoneInfo country && view is { isClosed: false })
            {
                view.SelectCountry(country);
            }
        };
    }

    /// <summary>The country the number entry shows; none until it first opens.</summary>
    public static CountryPhoneInfo? Selected { get; set; }

    public override string UIName => GetVerifyCodeUI.UIName;

    public static CountryPhoneInfo? getCountryPhoneInfo(string shortName) => CountryPhoneList.Find(shortName);

    public override void AddListener()
    {
        base.AddListener();
        uiCtrlDispatcher?.AddListener(UICtrlMsg.SelectVerifyCountry, onCountry);
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        uiCtrlDispatcher?.RemoveListener(UICtrlMsg.SelectVerifyCountry, onCountry);
    }

    /// <summary>Asks the server to text a code to the number; on success the code entry opens for it.</summary>
    public void RequestVerifyCode(string phone)
    {
        pendingPhone = phone;
        uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenGameLoadingUI, null);
        WSNetDispatcher.Instance?.AddOnceListener("S2C_get_verify_code", onReply);
        if (!WSNetMgr.Instance.Send(new C2S_get_verify_code { data = new C2S_get_verify_code_data { phone_number = phone } }))
        {
            WSNetDispatcher.ExistingInstance?.RemoveOnceListener("S2C_get_verify_code", onReply);
            Finish("Network error");
        }
    }

    private void OnReply(BaseS2CJsonProto reply) => Finish(string.IsNullOrEmpty(reply.err) ? null : reply.err);

    private void Finish(string? error)
    {
        uiCtrlDispatcher?.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
        CloseUI(null);
        if (error != null)
        {
            uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenTipsUI, error);
            return;
        }

        uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenVerifyCodeUI, pendingPhone);
    }

    protected override GetVerifyCodeUI CreateView() => new(this);
}
