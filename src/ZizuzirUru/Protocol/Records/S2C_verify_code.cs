/*
 * Carries S2C_verify_code_data as payload; the constructor assigns the matching type name.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_verify_code : S2CJsonProto<S2C_verify_code_data>
{
    public S2C_verify_code()
    {
        type = "S2C_verify_code";
    }
}
