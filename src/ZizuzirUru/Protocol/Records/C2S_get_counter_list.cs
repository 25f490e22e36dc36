/*
 * Message for a list of counters; the constructor creates the payload, so data can be filled at
 * once.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_get_counter_list : C2SJsonProto<C2S_get_counter_list_data>
{
    public C2S_get_counter_list()
    {
        type = "C2S_get_counter_list";
        data = new C2S_get_counter_list_data();
    }
}
