/*
 * Tags a heartbeat message; the type alone carries its meaning, since the payload class has no
 * members.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_heartbeat : C2SJsonProto<C2S_heartbeat_data>
{
    public C2S_heartbeat()
    {
        type = "C2S_heartbeat";
    }
}
