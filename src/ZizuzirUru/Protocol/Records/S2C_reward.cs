/*
 * Carries S2C_reward_data as payload, with the type name set by its constructor.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_reward : S2CJsonProto<S2C_reward_data>
{
    public S2C_reward()
    {
        type = "S2C_reward";
    }
}
