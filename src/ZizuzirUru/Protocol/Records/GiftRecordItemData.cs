/*
 * Record of one gift redemption; amount goes with currency, while credit is a separate whole
 * number.
 */
namespace ZizuzirUru.Protocol.Records;

public class GiftRecordItemData
{
    public string? id;
    public string? time;
    public int status;
    public string? country;
    public string? provider;
    public string? type;
    public string? currency;
    public double amount;
    public int credit;
}
