/*
 * Carries S2C_daily_sign_in_data, a separate message from S2C_daily_check_in with its own type
 * name.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_daily_sign_in : S2CJsonProto<S2C_daily_sign_in_data>
{
    public S2C_daily_sign_in()
    {
        type = "S2C_daily_sign_in";
    }
}
