/*
 * Message that sends personal details to the server. Assign data first, then call SetData, which
 * fills that payload in place from a Personal.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_set_personal : C2SJsonProto<C2S_set_personal_data>
{
    public C2S_set_personal()
    {
        type = "C2S_set_personal";
    }

    /// <summary>
    /// Copies six members over the existing payload, nulls included, so a member missing in
    /// personal clears the earlier value. The payload check comes before the first write, and other
    /// payload members keep their values.
    /// </summary>
    public void SetData(Personal personal)
    {
        var target = data ?? throw new InvalidOperationException("C2S_set_personal.SetData needs its payload first");
        target.nick = personal.nick;
        target.sex = personal.sex;
        target.icon = personal.icon;
        target.mobile = personal.mobile;
        target.email = personal.email;
        target.firebase_token = personal.firebase_token;
    }
}
