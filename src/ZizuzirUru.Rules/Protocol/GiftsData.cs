/*
 * One gift on offer: its credit price, amount and currency, listed under a provider.
 */
namespace ZizuzirUru.Rules.Protocol;

public class GiftsData
{
    public int id;
    public string? currency;
    public string? type;
    public int credit;
    public double amount;
    public int expire;
}
