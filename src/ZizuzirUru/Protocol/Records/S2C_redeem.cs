/*
 * Carries S2C_redeem_data; cash, invite and special-coin redemptions have separate message
 * classes.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_redeem : S2CJsonProto<S2C_redeem_data>
{
    public S2C_redeem()
    {
        type = "S2C_redeem";
    }
}
