/*
 * Tags a redeem message with its type; the constructor assigns no payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_redeem : C2SJsonProto<C2S_redeem_data>
{
    public C2S_redeem()
    {
        type = "C2S_redeem";
    }
}
