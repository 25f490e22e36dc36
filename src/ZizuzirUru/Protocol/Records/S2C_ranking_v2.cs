/*
 * Carries S2C_ranking_v2_data as payload; construction assigns the matching type name.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_ranking_v2 : S2CJsonProto<S2C_ranking_v2_data>
{
    public S2C_ranking_v2()
    {
        type = "S2C_ranking_v2";
    }
}
