/*
 * Binds the S2C_common_raffle_history_data payload to its message name, which construction
 * assigns.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_common_raffle_history : S2CJsonProto<S2C_common_raffle_history_data>
{
    public S2C_common_raffle_history()
    {
        type = "S2C_common_raffle_history";
    }
}
