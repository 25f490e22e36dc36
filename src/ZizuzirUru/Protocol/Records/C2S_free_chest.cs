/*
 * Tags a free chest message with its type; the constructor assigns no payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_free_chest : C2SJsonProto<C2S_free_chest_data>
{
    public C2S_free_chest()
    {
        type = "C2S_free_chest";
    }
}
