/*
 * Tags an invited message; the code travels in a payload assigned after construction.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_invited : C2SJsonProto<C2S_invited_data>
{
    public C2S_invited()
    {
        type = "C2S_invited";
    }
}
