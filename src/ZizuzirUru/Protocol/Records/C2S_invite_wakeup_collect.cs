/*
 * Tags the collect message of the invite wake-up feature, separate from C2S_invite_wakeup; the
 * constructor assigns no payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_invite_wakeup_collect : C2SJsonProto<C2S_invite_wakeup_collect_data>
{
    public C2S_invite_wakeup_collect()
    {
        type = "C2S_invite_wakeup_collect";
    }
}
