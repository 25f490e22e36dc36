/*
 * Message for one counter; the constructor creates the payload, so data can be filled at once.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_get_counter : C2SJsonProto<C2S_get_counter_data>
{
    public C2S_get_counter()
    {
        type = "C2S_get_counter";
        data = new C2S_get_counter_data();
    }
}
