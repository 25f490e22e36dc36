/*
 * Carries S2C_friends_info_data as payload, with the type name set by the constructor.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_friends_info : S2CJsonProto<S2C_friends_info_data>
{
    public S2C_friends_info()
    {
        type = "S2C_friends_info";
    }
}
