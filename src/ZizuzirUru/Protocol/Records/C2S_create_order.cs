/*
 * Order creation message whose constructor sets both type and payload, so callers can fill data
 * directly.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_create_order : C2SJsonProto<C2S_create_order_data>
{
    public C2S_create_order()
    {
        type = "C2S_create_order";
        data = new C2S_create_order_data();
    }
}
