/*
 * Tags the login message; LoginWssConfig.ApplyLocalConfigHash writes the held configuration's hash
 * into its payload type.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_reg_login : C2SJsonProto<C2S_reg_login_data>
{
    public C2S_reg_login()
    {
        type = "C2S_reg_login";
    }
}
