/*
 * Message that deletes a timer; the constructor creates the payload, so data can be filled at
 * once.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_timer_del : C2SJsonProto<C2S_timer_del_data>
{
    public C2S_timer_del()
    {
        type = "C2S_timer_del";
        data = new C2S_timer_del_data();
    }
}
