/*
 * Payload without members, so C2S_common_raffle_extra_info has no parameters to fill.
 */
namespace ZizuzirUru.Protocol.Records;

public class C2S_common_raffle_extra_info_data
{
}
