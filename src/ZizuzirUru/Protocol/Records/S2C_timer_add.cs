/*
 * Carries S2C_timer_add_data; deletion, expiry and synchronisation of timers are separate
 * messages.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_timer_add : S2CJsonProto<S2C_timer_add_data>
{
    public S2C_timer_add()
    {
        type = "S2C_timer_add";
    }
}
