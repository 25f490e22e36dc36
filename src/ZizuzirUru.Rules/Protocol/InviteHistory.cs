/*
 * One invite redeem row with its price and count, held by RedeemInvite.
 */
namespace ZizuzirUru.Rules.Protocol;

public class InviteHistory
{
    public int id;
    public int price;
    public int cnt;
}
