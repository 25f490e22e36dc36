/*
 * Invite wake-up totals, split into pending and active; plain integers that start at 0.
 */
namespace ZizuzirUru.Rules.Protocol;

public class InviteWakeup_summary
{
    public int count;
    public int credit;
    public int total;
    public int pending;
    public int active;
}
