/*
 * Invite redeem message; the constructor creates the payload, so data can be filled at once.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_redeem_invite : C2SJsonProto<C2S_redeem_invite_data>
{
    public C2S_redeem_invite()
    {
        type = "C2S_redeem_invite";
        data = new C2S_redeem_invite_data();
    }
}
