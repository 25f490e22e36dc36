/*
 * Tags a gift list message with its type; the constructor assigns no payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_gift_list : C2SJsonProto<C2S_gift_list_data>
{
    public C2S_gift_list()
    {
        type = "C2S_gift_list";
    }
}
