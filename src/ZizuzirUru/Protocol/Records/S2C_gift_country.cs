/*
 * Carries S2C_gift_country_data as payload, with its type name assigned at construction.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_gift_country : S2CJsonProto<S2C_gift_country_data>
{
    public S2C_gift_country()
    {
        type = "S2C_gift_country";
    }
}
