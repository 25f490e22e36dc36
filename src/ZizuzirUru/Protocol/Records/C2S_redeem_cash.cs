/*
 * Tags a cash redeem message, distinct from C2S_redeem; the constructor assigns no payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_redeem_cash : C2SJsonProto<C2S_redeem_cash_data>
{
    public C2S_redeem_cash()
    {
        type = "C2S_redeem_cash";
    }
}
