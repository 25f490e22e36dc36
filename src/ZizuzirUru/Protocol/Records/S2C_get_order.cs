/*
 * Carries S2C_get_order_data as payload; construction fixes the type name that goes with it.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_get_order : S2CJsonProto<S2C_get_order_data>
{
    public S2C_get_order()
    {
        type = "S2C_get_order";
    }
}
