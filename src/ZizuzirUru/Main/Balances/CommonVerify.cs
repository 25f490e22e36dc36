using ZizuzirUru.Config;

namespace ZizuzirUru.Main.Balances;

/// <summary>The table row and field that a balance change from a reward cites as its source.</summary>
public static class CommonVerify
{
    public const string CommonVerifyKey = "CommonVerify";
    public const string StaticValueField = "staticValue";

    public static ExchangeCommonVO? GetCommonVerifyRow() => ExchangeCommonVOModel.Instance.GetVOByStaticKey(CommonVerifyKey);
}
