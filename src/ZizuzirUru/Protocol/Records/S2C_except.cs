/*
 * Takes its payload as a raw JToken, so no fixed shape is imposed on it.
 */
using Newtonsoft.Json.Linq;
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_except : S2CJsonProto<JToken>
{
    public S2C_except()
    {
        type = "S2C_except";
    }
}
