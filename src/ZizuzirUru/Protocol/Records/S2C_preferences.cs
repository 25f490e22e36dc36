/*
 * Carries preferences as a dictionary from name to JSON token, where a value may be null.
 */
using Newtonsoft.Json.Linq;
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_preferences : S2CJsonProto<Dictionary<string, JToken?>>
{
    public S2C_preferences()
    {
        type = "S2C_preferences";
    }
}
