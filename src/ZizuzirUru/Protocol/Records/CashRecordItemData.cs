/*
 * Record of one cash redemption; time is text, and USD is kept apart from amount with its
 * currency.
 */
namespace ZizuzirUru.Protocol.Records;

public class CashRecordItemData
{
    public string? id;
    public string? time;
    public int status;
    public int diamond;
    public double USD;
    public double amount;
    public string? country;
    public string? currency;
}
