/*
 * Wraps the referrer data in a message typed on construction.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_adwords : C2SJsonProto<C2S_adwords_data>
{
    public C2S_adwords()
    {
        type = "C2S_adwords";
    }
}
