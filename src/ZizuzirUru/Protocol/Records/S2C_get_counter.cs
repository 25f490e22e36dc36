/*
 * Carries S2C_get_counter_data; the list form, S2C_get_counter_list, is a message of its own.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_get_counter : S2CJsonProto<S2C_get_counter_data>
{
    public S2C_get_counter()
    {
        type = "S2C_get_counter";
    }
}
