/*
 * Carries S2C_common_raffle_extra_info_data; the constructor sets the type text that names this
 * message.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_common_raffle_extra_info : S2CJsonProto<S2C_common_raffle_extra_info_data>
{
    public S2C_common_raffle_extra_info()
    {
        type = "S2C_common_raffle_extra_info";
    }
}
