/*
 * Sets its type and creates its data object on construction, so data starts non-null.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_clear_push : C2SJsonProto<C2S_clear_push_data>
{
    public C2S_clear_push()
    {
        type = "C2S_clear_push";
        data = new C2S_clear_push_data();
    }
}
