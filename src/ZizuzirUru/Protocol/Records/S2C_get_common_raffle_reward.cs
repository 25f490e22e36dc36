/*
 * Carries S2C_get_common_raffle_reward_data as payload; the constructor assigns the matching type
 * name.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_get_common_raffle_reward : S2CJsonProto<S2C_get_common_raffle_reward_data>
{
    public S2C_get_common_raffle_reward()
    {
        type = "S2C_get_common_raffle_reward";
    }
}
