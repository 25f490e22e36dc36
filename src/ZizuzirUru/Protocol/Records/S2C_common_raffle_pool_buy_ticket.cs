/*
 * Binds the S2C_common_raffle_pool_buy_ticket_data payload to its message name, which the
 * constructor writes into type.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_common_raffle_pool_buy_ticket : S2CJsonProto<S2C_common_raffle_pool_buy_ticket_data>
{
    public S2C_common_raffle_pool_buy_ticket()
    {
        type = "S2C_common_raffle_pool_buy_ticket";
    }
}
