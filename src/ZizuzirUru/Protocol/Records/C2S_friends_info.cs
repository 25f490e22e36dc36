/*
 * Tags a friends-info message; the uid list travels in a payload assigned after construction.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_friends_info : C2SJsonProto<C2S_friends_info_data>
{
    public C2S_friends_info()
    {
        type = "C2S_friends_info";
    }
}
