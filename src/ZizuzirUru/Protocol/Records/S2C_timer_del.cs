/*
 * Carries S2C_timer_del_data as payload, under the type name its constructor sets.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_timer_del : S2CJsonProto<S2C_timer_del_data>
{
    public S2C_timer_del()
    {
        type = "S2C_timer_del";
    }
}
