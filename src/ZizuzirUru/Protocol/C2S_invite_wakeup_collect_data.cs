/*
 * Declares no fields, so an invite wake-up collection adds no values.
 */
namespace ZizuzirUru.Protocol;

public class C2S_invite_wakeup_collect_data
{
}
