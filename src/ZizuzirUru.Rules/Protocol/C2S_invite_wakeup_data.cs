/*
 * Invite wake-up request without a payload, so the message itself is the whole request.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_invite_wakeup_data
{
}
