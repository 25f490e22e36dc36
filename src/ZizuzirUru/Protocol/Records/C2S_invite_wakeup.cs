/*
 * Tags an invite wake-up message; its payload class has no members to fill.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_invite_wakeup : C2SJsonProto<C2S_invite_wakeup_data>
{
    public C2S_invite_wakeup()
    {
        type = "C2S_invite_wakeup";
    }
}
