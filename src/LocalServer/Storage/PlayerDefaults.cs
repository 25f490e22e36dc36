using Newtonsoft.Json.Linq;

namespace LocalServer.Storage;

/// <summary>The state of a new player and the operation configuration every player gets.</summary>
public static class PlayerDefaults
{
    public static JObject NewPlayer(long now) => new()
    {
        ["basic"] = new JObject
        {
            ["daily_check_in"] = new JObject { ["day"] = 0, ["next_time"] = 0 },
            ["credit"] = 0,
            ["USD"] = 0.0,
            ["SPEC_COIN"] = new JObject { ["GP"] = 0.0, ["PP"] = 0.0, ["AWS"] = 0.0 },
            ["IDP"] = 0.0,
            ["gifts_switch"] = true,
            ["REDEEM_INVITEs"] = new JObject { ["INVITE"] = new JArray() },
        },
        ["personal"] = new JObject
        {
            ["mobile"] = string.Empty,
            ["invited"] = 0,
            ["firebase_token"] = string.Empty,
            ["redeem_cnt"] = 0,
            ["sex"] = string.Empty,
            ["nick"] = "Player",
            ["redeem_email"] = string.Empty,
            ["email"] = string.Empty,
            ["icon"] = string.Empty,
        },
        ["preferences"] = new JObject { ["data_ver"] = 0 },
        ["game_data"] = new JObject { ["data_ver"] = 0 },
        ["reg_time"] = now,
        ["last_login_time"] = 0,
        ["last_logout_time"] = 0,
        ["login_cnt"] = 0,
        ["login_days"] = 0,
        ["last_login_day"] = string.Empty,
        ["invite"] = new JObject { ["friends"] = new JArray(), ["credit"] = 0, ["history"] = new JArray() },
        ["invite_wakeup"] = new JObject
        {
            ["can_wakeup"] = false,
            ["summary"] = new JObject { ["count"] = 0, ["credit"] = 0, ["total"] = 0, ["pending"] = 0, ["active"] = 0 },
        },
        ["paypal_trial"] = new JObject
        {
            ["is_got"] = false, ["last_ad_time"] = 0, ["today_watchad_cnt"] = 0, ["valid_online_time"] = 0, ["last_beat_time"] = 0,
        },
        ["raffle"] = new JObject
        {
            ["ticket"] = 0, ["credit"] = 0, ["last_ad_buy_time"] = 0, ["ad_lefts"] = 5,
            ["cur_buy_cnt0"] = 0, ["cur_buy_cnt1"] = 0, ["cur_buy_cnt2"] = 0, ["last_reward"] = 0,
        },
        ["sign_in"] = new JObject { ["days"] = 0, ["last_day"] = string.Empty },
        ["free_chest_time"] = 0,
        ["spec_coin_switch_open"] = true,
        ["max_score"] = 0,
    };

    public static JObject Conf() => new()
    {
        ["daily_check_in"] = new JObject
        {
            ["days"] = 7,
            ["awards"] = new JArray(new[] { 100, 150, 200, 250, 300, 400, 600 }.Select(c => new JObject { ["credit"] = c })),
        },
        ["share_links"] = new JObject
        {
            ["facebook"] = string.Empty, ["gplus"] = string.Empty, ["instagram"] = string.Empty,
            ["youtube"] = string.Empty, ["more"] = "http://127.0.0.1/share", ["whatsapp"] = string.Empty,
        },
        ["redeem_cash"] = new JObject
        {
            ["country"] = "US", ["currency"] = "USD", ["currency_code"] = "USD",
            ["diamond_rate"] = 10000.0, ["USD_rate"] = 1.0, ["min_amount"] = 0.1, ["max_amount"] = 100.0,
        },
        ["invite"] = new JObject { ["credit"] = 500, ["USD"] = 0.5, ["invited_credit"] = 200 },
        ["ads"] = new JObject(),
        ["client"] = new JObject
        {
            ["task_center"] = new JObject { ["orders"] = new JArray() },
            ["interstitial_time_interval"] = 60,
            ["ad_limit"] = new JObject(),
        },
        ["reward"] = new JArray(
            new JObject { ["number"] = 1, ["type"] = 1, ["value"] = 5000, ["probability"] = 0.01 },
            new JObject { ["number"] = 2, ["type"] = 1, ["value"] = 1000, ["probability"] = 0.05 },
            new JObject { ["number"] = 3, ["type"] = 1, ["value"] = 200, ["probability"] = 0.2 }),
        ["shop"] = new JArray(
            new JObject { ["price"] = 100, ["tickets"] = 1 },
            new JObject { ["price"] = 450, ["tickets"] = 5 },
            new JObject { ["price"] = 800, ["tickets"] = 10 }),
        ["daily_free"] = 1,
        ["sale_rate"] = 0.05,
        ["sale_max"] = 0.3,
        ["ad_cnt"] = 5,
        ["ad_wait_time"] = 10,
        ["paypal_trial"] = new JObject
        {
            // Hours, as the client reads them; the cooldown is in seconds.
            ["ads_cooldown_time"] = 60, ["ads_daily_limit"] = 10, ["ads_cooling_time_threshold"] = 0.25,
            ["ads_reduce_time"] = 0.5, ["first_redeem_usd"] = 1, ["require_friends_count"] = 2, ["require_online_time"] = 2.0,
        },
        ["hacker_pgs"] = new JArray(),
        ["spec_coins"] = new JObject
        {
            ["PP"] = new JObject
            {
                ["switch_limit"] = 10.0, ["switch_max"] = 100.0, ["day_limit"] = 5,
                ["switch_pre"] = new JObject { ["friends"] = 1 }, ["each_coins"] = 1.0,
            },
        },
        ["modules_conf"] = new JObject { ["enable_funs"] = true },
        ["app_promo_tasks"] = new JArray(),
        ["adjust_event"] = new JObject(),
    };

    /// <summary>Gift cards on offer per country.</summary>
    public static JArray GiftList(string country)
    {
        if (country != "US")
        {
            return new JArray();
        }

        return new JArray(
            new JObject
            {
                ["provider"] = "Amazon",
                ["gifts"] = new JArray(
                    new JObject { ["id"] = 1, ["currency"] = "USD", ["type"] = "gift", ["credit"] = 50000, ["amount"] = 5.0, ["expire"] = 0 },
                    new JObject { ["id"] = 2, ["currency"] = "USD", ["type"] = "gift", ["credit"] = 100000, ["amount"] = 10.0, ["expire"] = 0 }),
            },
            new JObject
            {
                ["provider"] = "Google play",
                ["gifts"] = new JArray(
                    new JObject { ["id"] = 3, ["currency"] = "USD", ["type"] = "gift", ["credit"] = 100000, ["amount"] = 10.0, ["expire"] = 0 }),
            },
            new JObject
            {
                ["provider"] = "Steam Wallet",
                ["gifts"] = new JArray(
                    new JObject { ["id"] = 4, ["currency"] = "USD", ["type"] = "gift", ["credit"] = 200000, ["amount"] = 20.0, ["expire"] = 0 }),
            });
    }
}
