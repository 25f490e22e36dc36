/*
 * Tags a USD update message with its type; the constructor assigns no payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_update_usd : C2SJsonProto<C2S_update_usd_data>
{
    public C2S_update_usd()
    {
        type = "C2S_update_usd";
    }
}
