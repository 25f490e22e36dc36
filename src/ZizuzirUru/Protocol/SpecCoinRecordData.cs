/*
 * Describes one special-coin record: id, time, status, a float coin count and a double currency
 * amount.
 */
namespace ZizuzirUru.Protocol;

public class SpecCoinRecordData
{
    public string? id;
    public int time;
    public int status;
    public float coins;
    public double amount;
    public string? country;
    public string? currency;
}
