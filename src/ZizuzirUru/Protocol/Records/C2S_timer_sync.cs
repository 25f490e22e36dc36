/*
 * Timer sync message; the constructor creates the payload but not the ids list inside it.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_timer_sync : C2SJsonProto<C2S_timer_sync_data>
{
    public C2S_timer_sync()
    {
        type = "C2S_timer_sync";
        data = new C2S_timer_sync_data();
    }
}
