/*
 * One cash redeem record in S2C_info_data, with USD and local amount kept apart.
 */
namespace ZizuzirUru.Rules.Protocol;

public class CashRecordData
{
    public int time;
    public int status;
    public int diamond;
    public double USD;
    public double amount;
    public string? country;
    public string? currency;
}
