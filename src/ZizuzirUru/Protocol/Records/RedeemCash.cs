/*
 * Describes a country's cash redemption: currency texts, two conversion rates and a minimum and
 * maximum amount.
 */
namespace ZizuzirUru.Protocol.Records;

public class RedeemCash
{
    public string? country;
    public string? currency;
    public string? currency_code;
    public double diamond_rate;
    public double USD_rate;
    public double min_amount;
    public double max_amount;
}
