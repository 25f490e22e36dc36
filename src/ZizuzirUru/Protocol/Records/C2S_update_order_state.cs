/*
 * Message that updates the state of an order; the constructor creates the payload, so data can be
 * filled at once.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_update_order_state : C2SJsonProto<C2S_update_order_state_data>
{
    public C2S_update_order_state()
    {
        type = "C2S_update_order_state";
        data = new C2S_update_order_state_data();
    }
}
