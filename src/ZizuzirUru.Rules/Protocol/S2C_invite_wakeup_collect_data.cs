/*
 * Wake-up collect reply without a payload, so it does not carry the collected sum.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_invite_wakeup_collect_data
{
}
