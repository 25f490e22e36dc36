/*
 * Payload without members, so C2S_invite_wakeup has no parameters to fill.
 */
namespace ZizuzirUru.Protocol.Records;

public class C2S_invite_wakeup_data
{
}
