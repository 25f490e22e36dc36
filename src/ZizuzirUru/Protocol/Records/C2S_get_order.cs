/*
 * Order lookup message; the constructor creates the payload, so data can be filled at once.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_get_order : C2SJsonProto<C2S_get_order_data>
{
    public C2S_get_order()
    {
        type = "C2S_get_order";
        data = new C2S_get_order_data();
    }
}
