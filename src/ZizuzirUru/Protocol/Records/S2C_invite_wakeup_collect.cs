/*
 * Carries S2C_invite_wakeup_collect_data, under a type name distinct from that of
 * S2C_invite_wakeup.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_invite_wakeup_collect : S2CJsonProto<S2C_invite_wakeup_collect_data>
{
    public S2C_invite_wakeup_collect()
    {
        type = "S2C_invite_wakeup_collect";
    }
}
