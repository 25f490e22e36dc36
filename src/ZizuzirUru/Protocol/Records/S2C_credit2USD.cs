/*
 * Carries S2C_credit2USD_data; the type text is set as soon as it is constructed.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_credit2USD : S2CJsonProto<S2C_credit2USD_data>
{
    public S2C_credit2USD()
    {
        type = "S2C_credit2USD";
    }
}
