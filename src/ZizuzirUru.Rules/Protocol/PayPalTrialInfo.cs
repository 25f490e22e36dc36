/*
 * Trial progress: ads watched today, online time and the times of the last ad and beat.
 */
namespace ZizuzirUru.Rules.Protocol;

public class PayPalTrialInfo
{
    public bool is_got;
    public int last_ad_time;
    public int today_watchad_cnt;
    public int valid_online_time;
    public int last_beat_time;
}
