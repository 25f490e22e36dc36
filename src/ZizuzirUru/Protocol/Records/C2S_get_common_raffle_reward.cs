/*
 * Tags a raffle reward message with its type; the constructor assigns no payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_get_common_raffle_reward : C2SJsonProto<C2S_get_common_raffle_reward_data>
{
    public C2S_get_common_raffle_reward()
    {
        type = "C2S_get_common_raffle_reward";
    }
}
