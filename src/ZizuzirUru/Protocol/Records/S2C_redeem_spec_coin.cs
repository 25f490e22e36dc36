/*
 * Carries S2C_redeem_spec_coin_data as payload, under a type name separate from S2C_redeem.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_redeem_spec_coin : S2CJsonProto<S2C_redeem_spec_coin_data>
{
    public S2C_redeem_spec_coin()
    {
        type = "S2C_redeem_spec_coin";
    }
}
