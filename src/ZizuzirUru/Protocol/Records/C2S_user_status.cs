/*
 * User status message; the constructor creates the payload, so data can be filled at once.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_user_status : C2SJsonProto<C2S_user_status_data>
{
    public C2S_user_status()
    {
        type = "C2S_user_status";
        data = new C2S_user_status_data();
    }
}
