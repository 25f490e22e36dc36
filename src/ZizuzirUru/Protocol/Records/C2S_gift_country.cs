/*
 * Tags a gift country message; its payload class has no members to fill.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_gift_country : C2SJsonProto<C2S_gift_country_data>
{
    public C2S_gift_country()
    {
        type = "C2S_gift_country";
    }
}
