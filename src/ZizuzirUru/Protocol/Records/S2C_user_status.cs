/*
 * Takes its payload as a raw JToken and not as the UserStatus record.
 */
using Newtonsoft.Json.Linq;
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_user_status : S2CJsonProto<JToken>
{
    public S2C_user_status()
    {
        type = "S2C_user_status";
    }
}
