/*
 * Carries S2C_update_usd_data, a message separate from the whole-number S2C_update_credit.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_update_usd : S2CJsonProto<S2C_update_usd_data>
{
    public S2C_update_usd()
    {
        type = "S2C_update_usd";
    }
}
