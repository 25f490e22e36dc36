/*
 * One invite task; a new one starts with count 1 and status "invite".
 */
namespace ZizuzirUru.Rules.Protocol;

public class InviteTask
{
    public int id;
    public int count = 1;
    public int credit;
    public int extra_credit;
    public string? status = "invite";
}
