/*
 * Sends named JSON values; the constructor sets only the message type.
 */
using Newtonsoft.Json.Linq;
using TesselCore.Net;

namespace ZizuzirUru.Protocol;

public class C2S_game_data : C2SJsonProto<Dictionary<string, JToken?>>
{
    public C2S_game_data()
    {
        type = "C2S_game_data";
    }
}
