/*
 * Tags a daily check-in message, distinct from C2S_daily_sign_in; the constructor assigns no
 * payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_daily_check_in : C2SJsonProto<C2S_daily_check_in_data>
{
    public C2S_daily_check_in()
    {
        type = "C2S_daily_check_in";
    }
}
