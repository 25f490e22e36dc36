using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main.Login;

/// <summary>The service-agreement and privacy links of the two phone entry screens, opened in the system browser.</summary>
public static class VerifyLinks
{
    public static void Bind(UiObject? terms, UiObject? privacy)
    {
        terms?.OnClick.Add(() => LinkOpener.Open(AppCommonVOStatic.ServiceAgreement));
        privacy?.OnClick.Add(() => LinkOpener.Open(AppCommonVOStatic.PrivacyPolicyLink));
    }
}
