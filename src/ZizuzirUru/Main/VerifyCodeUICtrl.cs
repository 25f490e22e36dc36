/*
 * Runs one code check from submit to result: SubmitVerifyCode shows the loading screen, listens
 * once for the reply and sends the request. A reply or a failed send both end in Finish, which
 * closes the loading screen and this one and shows a tip if there was an error.
 */
using TesselCore.Net;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main;

/// <summary>Opens the code entry for a number and checks the typed code with the server.</summary>
public sealed class VerifyCodeUICtrl : ScreenUICtrl<VerifyCodeUI>
{
    private readonly Action<BaseS2CJsonProto> onReply;

    public VerifyCodeUICtrl()
        : base(UICtrlMsg.OpenVerifyCodeUI, UICtrlMsg.CloseVerifyCodeUI) => onReply = OnReply;

    public override string UIName => VerifyCodeUI.UIName;

    public void SubmitVerifyCode(string phone, string code)
    {
        uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenGameLoadingUI, null);
        // Listening starts before the send, so that a quick reply finds its listener.
        WSNetDispatcher.Instance?.AddOnceListener("S2C_verify_code", onReply);
        if (!WSNetMgr.Instance.Send(new C2S_verify_code { data = new C2S_verify_code_data { phone_number = phone, code = code } }))
        {
            // No reply will come for a failed send; a listener left behind would answer a later
            // attempt's reply as well.
            WSNetDispatcher.ExistingInstance?.RemoveOnceListener("S2C_verify_code", onReply);
            Finish("Network error");
        }
    }

    protected override VerifyCodeUI CreateView() => new(this);

    /// <summary>
    /// An empty err means success, just like null, and closes the screen without a tip.
    /// </summary>
    private void OnReply(BaseS2CJsonProto reply) => Finish(string.IsNullOrEmpty(reply.err) ? null : reply.err);

    private void Finish(string? error)
    {
        uiCtrlDispatcher?.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
        CloseUI(null);
        if (error != null)
        {
            uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenTipsUI, error);
        }
    }
}
