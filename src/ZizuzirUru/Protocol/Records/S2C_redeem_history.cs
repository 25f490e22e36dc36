/*
 * Carries S2C_redeem_history_data and creates it at construction, so a new message already has a
 * payload object.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_redeem_history : S2CJsonProto<S2C_redeem_history_data>
{
    public S2C_redeem_history()
    {
        type = "S2C_redeem_history";
        data = new S2C_redeem_history_data();
    }
}
