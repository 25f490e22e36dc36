/*
 * Invite section of Conf; credit and invited_credit are whole numbers, while USD can carry
 * fractions.
 */
namespace ZizuzirUru.Protocol.Records;

public class ConfigInvite
{
    public int credit;
    public double USD;
    public int invited_credit;
}
