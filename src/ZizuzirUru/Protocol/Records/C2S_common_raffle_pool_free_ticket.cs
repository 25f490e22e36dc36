/*
 * Tags a free raffle ticket message with its type; the constructor assigns no payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_common_raffle_pool_free_ticket : C2SJsonProto<C2S_common_raffle_pool_free_ticket_data>
{
    public C2S_common_raffle_pool_free_ticket()
    {
        type = "C2S_common_raffle_pool_free_ticket";
    }
}
