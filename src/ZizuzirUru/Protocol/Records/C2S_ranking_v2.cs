/*
 * Ranking message whose payload is built by InitData, which has to run before data is read or
 * sent.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_ranking_v2 : C2SJsonProto<C2S_ranking_v2_data>
{
    public C2S_ranking_v2()
    {
        type = "C2S_ranking_v2";
    }

    /// <summary>
    /// Builds a fresh payload for the max_score ranking, with onlyPerson passed on as
    /// personal_only; a second call replaces the whole payload, dropping other values set on it.
    /// </summary>
    public void InitData(bool onlyPerson)
    {
        data = new C2S_ranking_v2_data { name = Rank_V2_Const.max_score, personal_only = onlyPerson };
    }
}
