/*
 * Tags a preference read message, the counterpart of C2S_preferences; the constructor assigns no
 * payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_get_preference : C2SJsonProto<C2S_get_preference_data>
{
    public C2S_get_preference()
    {
        type = "C2S_get_preference";
    }
}
