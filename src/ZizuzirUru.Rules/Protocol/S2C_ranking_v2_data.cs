/*
 * Ranking reply holding current and previous seasons apart; either can be null, so check both.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_ranking_v2_data
{
    public string? name;
    public string? season;
    public int cur_season_time;
    public int next_season_time;
    public CurSeason? cur_season;
    public PreSeason? pre_season;
}
