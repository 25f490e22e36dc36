/*
 * Carries the login payload S2C_reg_login_data, plus a sequenceNumber that sits outside that
 * payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_reg_login : S2CJsonProto<S2C_reg_login_data>
{
    public int sequenceNumber;

    public S2C_reg_login()
    {
        type = "S2C_reg_login";
    }
}
