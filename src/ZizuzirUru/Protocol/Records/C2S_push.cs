/*
 * Push message whose constructor sets both type and payload, so data can be filled at once.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_push : C2SJsonProto<C2S_push_data>
{
    public C2S_push()
    {
        type = "C2S_push";
        data = new C2S_push_data();
    }
}
