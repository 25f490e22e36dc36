/*
 * Carries S2C_create_order_data as payload and takes its type name at construction.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_create_order : S2CJsonProto<S2C_create_order_data>
{
    public S2C_create_order()
    {
        type = "S2C_create_order";
    }
}
