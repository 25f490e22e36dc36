/*
 * One gift redeem record in S2C_info_data; its id is a string, while GiftsData uses an int.
 */
namespace ZizuzirUru.Rules.Protocol;

public class GiftRecordData
{
    public string? id;
    public int time;
    public int status;
    public string? country;
    public string? provider;
    public string? type;
    public string? currency;
    public double amount;
    public int credit;
}
