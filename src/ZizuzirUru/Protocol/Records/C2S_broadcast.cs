/*
 * Wraps a broadcast's data in a message typed on construction.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_broadcast : C2SJsonProto<C2S_broadcast_data>
{
    public C2S_broadcast()
    {
        type = "C2S_broadcast";
    }
}
