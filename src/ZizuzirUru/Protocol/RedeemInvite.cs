/*
 * Separate type from its namesake in Records, holding a nullable list of InviteHistory.
 */
namespace ZizuzirUru.Protocol;

public class RedeemInvite
{
    public List<InviteHistory>? INVITE;
}
