/*
 * Tags a reward control message, distinct from C2S_reward; the constructor assigns no payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_reward_control : C2SJsonProto<C2S_reward_control_data>
{
    public C2S_reward_control()
    {
        type = "C2S_reward_control";
    }
}
