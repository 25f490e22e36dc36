/*
 * Tags a raffle history message with its type; the constructor assigns no payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_common_raffle_history : C2SJsonProto<C2S_common_raffle_history_data>
{
    public C2S_common_raffle_history()
    {
        type = "C2S_common_raffle_history";
    }
}
