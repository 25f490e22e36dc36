/*
 * Groups plain numeric settings for adverts, a first redemption, friends and online time; unset
 * ones stay 0.
 */
namespace ZizuzirUru.Protocol.Records;

public class PayPalTrialConf
{
    public int ads_cooldown_time;
    public int ads_daily_limit;
    public float ads_cooling_time_threshold;
    public float ads_reduce_time;
    public int first_redeem_usd;
    public int require_friends_count;
    public float require_online_time;
}
