/*
 * Says whether a wake-up is possible now and carries totals in summary, which can be null.
 */
namespace ZizuzirUru.Rules.Protocol;

public class InviteWakeup
{
    public bool can_wakeup;
    public InviteWakeup_summary? summary;
}
