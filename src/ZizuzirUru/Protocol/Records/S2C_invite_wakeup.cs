/*
 * Carries S2C_invite_wakeup_data; collecting has its own message, S2C_invite_wakeup_collect.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_invite_wakeup : S2CJsonProto<S2C_invite_wakeup_data>
{
    public S2C_invite_wakeup()
    {
        type = "S2C_invite_wakeup";
    }
}
