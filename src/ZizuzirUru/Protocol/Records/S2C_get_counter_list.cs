/*
 * Carries S2C_get_counter_list_data, under a type name distinct from that of S2C_get_counter.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_get_counter_list : S2CJsonProto<S2C_get_counter_list_data>
{
    public S2C_get_counter_list()
    {
        type = "S2C_get_counter_list";
    }
}
