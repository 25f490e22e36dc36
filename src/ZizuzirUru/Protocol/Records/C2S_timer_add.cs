/*
 * Message that adds a timer; the constructor creates the payload, so data can be filled at once.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_timer_add : C2SJsonProto<C2S_timer_add_data>
{
    public C2S_timer_add()
    {
        type = "C2S_timer_add";
        data = new C2S_timer_add_data();
    }
}
