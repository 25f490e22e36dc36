/*
 * Carries S2C_update_order_state_data as payload, and construction assigns the matching type name.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_update_order_state : S2CJsonProto<S2C_update_order_state_data>
{
    public S2C_update_order_state()
    {
        type = "S2C_update_order_state";
    }
}
