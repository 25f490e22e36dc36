/*
 * Wraps ad event data in a message that sets its type on construction.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_ad_event : C2SJsonProto<C2S_ad_event_data>
{
    public C2S_ad_event()
    {
        type = "C2S_ad_event";
    }
}
