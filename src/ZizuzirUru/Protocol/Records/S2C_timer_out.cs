/*
 * Carries a timer's id, timeout and callback data through S2C_timer_out_data.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_timer_out : S2CJsonProto<S2C_timer_out_data>
{
    public S2C_timer_out()
    {
        type = "S2C_timer_out";
    }
}
