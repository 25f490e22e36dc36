/*
 * Wake-up state in the login reply; Cache_S2C_reg_login_data.From shares this object instead of
 * copying it.
 */
namespace ZizuzirUru.Protocol.Records;

public class InviteWakeup
{
    public bool can_wakeup;
    public InviteWakeup_summary? summary;
}
