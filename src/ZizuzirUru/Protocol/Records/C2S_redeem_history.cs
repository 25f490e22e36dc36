/*
 * Redeem history message; the constructor creates the payload, so data can be filled at once.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_redeem_history : C2SJsonProto<C2S_redeem_history_data>
{
    public C2S_redeem_history()
    {
        type = "C2S_redeem_history";
        data = new C2S_redeem_history_data();
    }
}
