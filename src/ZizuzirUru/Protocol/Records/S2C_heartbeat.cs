/*
 * Carries a single time number through S2C_heartbeat_data, under the type name set here.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_heartbeat : S2CJsonProto<S2C_heartbeat_data>
{
    public S2C_heartbeat()
    {
        type = "S2C_heartbeat";
    }
}
