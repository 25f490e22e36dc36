/*
 * Tags a code verification message with its type; the constructor assigns no payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_verify_code : C2SJsonProto<C2S_verify_code_data>
{
    public C2S_verify_code()
    {
        type = "C2S_verify_code";
    }
}
