/*
 * Wraps the invite redeem rows that Basic carries; the list can be null.
 */
namespace ZizuzirUru.Rules.Protocol;

public class RedeemInvite
{
    public List<InviteHistory>? INVITE;
}
