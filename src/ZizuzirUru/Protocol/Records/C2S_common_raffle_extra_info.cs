/*
 * Tags a raffle extra-info message with its type; the constructor assigns no payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_common_raffle_extra_info : C2SJsonProto<C2S_common_raffle_extra_info_data>
{
    public C2S_common_raffle_extra_info()
    {
        type = "C2S_common_raffle_extra_info";
    }
}
