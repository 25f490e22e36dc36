/*
 * Pairs each currency code with the symbol shown for it, as a field named after the code plus a
 * _Symbol field. There is no lookup method, so callers pick the pair themselves.
 */
namespace ZizuzirUru.Protocol.Records;

/// <summary>Currency codes and their display symbols.</summary>
public static class CurrencySymbols
{
    public static readonly string KRW = "KRW";
    public static readonly string KRW_Symbol = "₩";
    public static readonly string EUR = "EUR";
    public static readonly string EUR_Symbol = "€";
    public static readonly string GBP = "GBP";
    public static readonly string GBP_Symbol = "£";
    public static readonly string INR = "INR";
    public static readonly string INR_Symbol = "₹";
    /// <summary>
    /// The yen symbol is the full-width form, which differs as a character from the narrow yen
    /// sign, so text comparisons must use this exact one.
    /// </summary>
    public static readonly string JPY = "JPY";
    public static readonly string JPY_Symbol = "￥";
    public static readonly string RUB = "RUB";
    public static readonly string RUB_Symbol = "₽";
    /// <summary>
    /// The riyal has its code as symbol, so both fields hold the same text.
    /// </summary>
    public static readonly string SAR = "SAR";
    public static readonly string SAR_Symbol = "SAR";
    public static readonly string USD = "USD";
    public static readonly string USD_Symbol = "$";
}
