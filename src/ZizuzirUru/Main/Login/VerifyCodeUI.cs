using Engine.Input;
using TesselCore.Core;
using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.UIBindings.CS612_amazon_sns;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Main.Login;

/// <summary>The code entry for the number that received the code by text message.</summary>
public sealed class VerifyCodeUI : UIBase<AmazonSnsComVerifyCode2, string?>
{
    public const string UIName = "VerifyCodeUI";

    private readonly VerifyCodeUICtrl? owner;
    private bool hooked;

    public VerifyCodeUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        owner = ctrl as VerifyCodeUICtrl;
    }

    public string Phone { get; private set; } = string.Empty;

    public static string Title(string phone) => ShownText.Format(GameTextKeys.CodeSentTo, phone);

    public override void SetUIConfig(UIConfig config)
    {
        config.packageName = "CS612_amazon_sns";
        config.assetName = "com_verify_code_2";
        config.layer = UILayer.Highest;
        config.isUpdate = true;
    }

    protected override void OnOpenBefore(string? arg)
    {
        Phone = arg ?? string.Empty;
        if (View is not { } v)
        {
            return;
        }

        if (v.richPrompt != null)
        {
            v.richPrompt.Text = Title(Phone);
        }

        v.inputCode?.RequestFocus();
        if (!hooked)
        {
            hooked = true;
            VerifyLinks.Bind(v.comTerms, v.comPrivacy);
            v.btnVerify?.OnClick.Add(() => owner?.SubmitVerifyCode(Phone, (v.inputCode?.Text ?? string.Empty).Trim()));
        }
    }

    public override void OnUpdate()
    {
        if (Input.GetKey(KeyCode.Escape))
        {
            owner?.CloseUI(null);
        }
    }
}
