/*
 * User event message; the constructor creates the payload, so data can be filled at once.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_user_event : C2SJsonProto<C2S_user_event_data>
{
    public C2S_user_event()
    {
        type = "C2S_user_event";
        data = new C2S_user_event_data();
    }
}
