using Engine.Host;
using ZizuzirUru.Config;

namespace ZizuzirUru.Main.Balances;

/// <summary>The table row and field that a balance change from a reward cites as its source.</summary>
public static class CommonVerify
{
    public const string CommonVerifyKey = "CommonVerify";
    public const string StaticValueField = "staticValue";

    /// <summary>The row in the current host's table, for callers that have no host to name.</summary>
    public static ExchangeCommonVO? GetCommonVerifyRow() => GetCommonVerifyRow(HostContext.Current);

    public static ExchangeCommonVO? GetCommonVerifyRow(HostContext services) => ExchangeCommonVOModel.In(services).GetVOByStaticKey(CommonVerifyKey);
}
