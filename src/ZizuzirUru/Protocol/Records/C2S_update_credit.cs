/*
 * Tags a credit update message with its type; the constructor assigns no payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_update_credit : C2SJsonProto<C2S_update_credit_data>
{
    public C2S_update_credit()
    {
        type = "C2S_update_credit";
    }
}
