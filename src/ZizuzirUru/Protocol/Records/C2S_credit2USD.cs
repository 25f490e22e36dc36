/*
 * Tags a credit-to-USD message; data must be assigned separately from construction.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_credit2USD : C2SJsonProto<C2S_credit2USD_data>
{
    public C2S_credit2USD()
    {
        type = "C2S_credit2USD";
    }
}
