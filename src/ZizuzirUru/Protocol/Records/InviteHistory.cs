/*
 * Whole-number id, price and count of one invite history entry.
 */
namespace ZizuzirUru.Protocol.Records;

public class InviteHistory
{
    public int id;
    public int price;
    public int cnt;
}
