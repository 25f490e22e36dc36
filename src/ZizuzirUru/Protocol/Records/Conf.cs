/*
 * Root of the configuration object, grouping settings for check-in, invites, raffles, ads and the
 * client. Nested sections are nullable and need a null check, while a number that was not set
 * reads as 0.
 */
using Newtonsoft.Json.Linq;

namespace ZizuzirUru.Protocol.Records;

public class Conf
{
    public ConfDailyCheckIn? daily_check_in;
    public ShareLinks? share_links;
    public RedeemCash? redeem_cash;
    public ConfigInvite? invite;
    /// <summary>
    /// Held as a raw JSON token, like adjust_event, so its shape is not checked when the
    /// configuration is read.
    /// </summary>
    public JToken? ads;
    public ConfClient? client;
    public List<RaffleReward>? reward;
    public List<RaffleTicket>? shop;
    public int daily_free;
    public float sale_rate;
    public float sale_max;
    public int ad_cnt;
    public int ad_wait_time;
    public PayPalTrialConf? paypal_trial;
    public List<string>? hacker_pgs;
    public SpecCoins? spec_coins;
    public ModulesConf? modules_conf;
    public List<AppPromoTask>? app_promo_tasks;
    public JToken? adjust_event;
}
