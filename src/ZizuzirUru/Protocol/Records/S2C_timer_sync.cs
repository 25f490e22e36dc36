/*
 * Carries a list of timers and two limits through S2C_timer_sync_data.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_timer_sync : S2CJsonProto<S2C_timer_sync_data>
{
    public S2C_timer_sync()
    {
        type = "S2C_timer_sync";
    }
}
