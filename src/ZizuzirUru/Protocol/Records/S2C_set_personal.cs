/*
 * Takes its payload as a raw JToken, so its members have no compile-time check.
 */
using Newtonsoft.Json.Linq;
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_set_personal : S2CJsonProto<JToken>
{
    public S2C_set_personal()
    {
        type = "S2C_set_personal";
    }
}
