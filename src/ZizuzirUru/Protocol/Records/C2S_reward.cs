/*
 * Tags a reward message with its type; the constructor assigns no payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_reward : C2SJsonProto<C2S_reward_data>
{
    public C2S_reward()
    {
        type = "C2S_reward";
    }
}
