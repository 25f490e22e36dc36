/*
 * Carries S2C_redeem_cash_data as payload, under a type name separate from S2C_redeem.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_redeem_cash : S2CJsonProto<S2C_redeem_cash_data>
{
    public S2C_redeem_cash()
    {
        type = "S2C_redeem_cash";
    }
}
