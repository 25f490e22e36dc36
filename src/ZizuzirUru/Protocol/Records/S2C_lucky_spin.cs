/*
 * Carries S2C_lucky_spin_data as payload, and the constructor assigns the matching type name.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_lucky_spin : S2CJsonProto<S2C_lucky_spin_data>
{
    public S2C_lucky_spin()
    {
        type = "S2C_lucky_spin";
    }
}
