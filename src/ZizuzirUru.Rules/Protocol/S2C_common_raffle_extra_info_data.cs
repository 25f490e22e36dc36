/*
 * Raffle state for one player; reveal_time and now are long while last_ad_buy_time is int, and
 * probability can be null, so check it first.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_common_raffle_extra_info_data
{
    public int ticket;
    public int rank;
    public double progress;
    public int is_free;
    public long reveal_time;
    public long now;
    public int last_reward;
    public int credit;
    public int USDs;
    public int reward_type;
    public Probability? probability;
    public int last_ad_buy_time;
    public int ad_lefts;
    public int cur_buy_cnt0;
    public int cur_buy_cnt1;
    public int cur_buy_cnt2;
}
