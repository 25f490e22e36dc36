/*
 * Takes its payload as a raw JToken, so no fixed record shape is required.
 */
using Newtonsoft.Json.Linq;
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_unlogined : S2CJsonProto<JToken>
{
    public S2C_unlogined()
    {
        type = "S2C_unlogined";
    }
}
