/*
 * Carries S2C_gift_list_data as payload; the constructor supplies the type name.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_gift_list : S2CJsonProto<S2C_gift_list_data>
{
    public S2C_gift_list()
    {
        type = "S2C_gift_list";
    }
}
