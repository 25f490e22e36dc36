/*
 * Wraps a list of InviteHistory entries, which is null until it is filled.
 */
namespace ZizuzirUru.Protocol.Records;

public class RedeemInvite
{
    public List<InviteHistory>? INVITE;
}
