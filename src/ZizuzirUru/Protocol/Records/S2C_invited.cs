/*
 * Carries S2C_invited_data as payload; its type name is in place after construction.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_invited : S2CJsonProto<S2C_invited_data>
{
    public S2C_invited()
    {
        type = "S2C_invited";
    }
}
