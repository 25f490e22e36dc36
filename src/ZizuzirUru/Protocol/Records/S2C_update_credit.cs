/*
 * Carries one whole-number credit through S2C_update_credit_data, under its own type name.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_update_credit : S2CJsonProto<S2C_update_credit_data>
{
    public S2C_update_credit()
    {
        type = "S2C_update_credit";
    }
}
