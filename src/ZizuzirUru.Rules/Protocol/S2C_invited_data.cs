/*
 * Invite code reply; invited is an int here, as it is in Personal.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_invited_data
{
    public int invited;
    public int credit;
}
