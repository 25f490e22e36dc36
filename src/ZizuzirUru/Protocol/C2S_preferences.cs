/*
 * Sends changed player-record members by name; WeakNetworkCtrl refills one instance per upload.
 */
using Newtonsoft.Json.Linq;
using TesselCore.Net;

namespace ZizuzirUru.Protocol;

public class C2S_preferences : C2SJsonProto<Dictionary<string, JToken?>>
{
    public C2S_preferences()
    {
        type = "C2S_preferences";
    }
}
