/*
 * Payload without members, so C2S_common_raffle_history has no parameters to fill.
 */
namespace ZizuzirUru.Protocol.Records;

public class C2S_common_raffle_history_data
{
}
