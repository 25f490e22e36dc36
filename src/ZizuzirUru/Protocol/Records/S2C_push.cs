/*
 * Takes its payload as a raw JToken, leaving the reader to interpret its shape.
 */
using Newtonsoft.Json.Linq;
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_push : S2CJsonProto<JToken>
{
    public S2C_push()
    {
        type = "S2C_push";
    }
}
