/*
 * Message for redeeming spec coins; the constructor creates the payload, so data can be filled at
 * once.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_redeem_spec_coin : C2SJsonProto<C2S_redeem_spec_coin_data>
{
    public C2S_redeem_spec_coin()
    {
        type = "C2S_redeem_spec_coin";
        data = new C2S_redeem_spec_coin_data();
    }
}
