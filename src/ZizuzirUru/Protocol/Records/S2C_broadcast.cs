/*
 * Carries S2C_broadcast_data as payload; construction sets the type name to the class's name.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_broadcast : S2CJsonProto<S2C_broadcast_data>
{
    public S2C_broadcast()
    {
        type = "S2C_broadcast";
    }
}
