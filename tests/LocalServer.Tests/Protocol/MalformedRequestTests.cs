/*
 * Feeds requests with odd or wrongly typed members straight into a ProtocolHandler and checks what
 * comes back, what is logged and what the player's record keeps. Both theories first call Start,
 * which builds a store, log, handler and session over one temporary folder and, except for login
 * rows, logs a player in. One theory then compares the reply and the log lines with a row of
 * Cases; the other reads the stored data back and compares it with a row of Stored. The session
 * carries the player's uid from the login to the checks, and Dispose closes the store and log
 * before it deletes the folder.
 */
using System.Net.WebSockets;
using LocalServer.Content;
using LocalServer.Faults;
using LocalServer.Hosting;
using LocalServer.Protocol;
using LocalServer.Sessions;
using LocalServer.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LocalServer.Tests.Protocol;

/// <summary>
/// Requests whose members have the wrong type, are out of range or missing, family by family: each gets the reply,
/// error and log line it gets, and where it is answered, the same answer, so reading requests as typed records
/// changes nothing a peer sees.
/// </summary>
public sealed class MalformedRequestTests : IDisposable
{
    /// <summary>
    /// The one instant the whole test runs at: the handler's clock returns it and the change stamps
    /// are made with it, so the two cannot drift apart. Expected values are derived from it, so it
    /// can't be changed alone. The free chest row expects time 1767014400, which is this value plus
    /// 14400, and would fail if only the constant moved.
    /// </summary>
    private const long Now = 1_767_000_000;

    /// <summary>
    /// xunit makes a new instance of the class for each row, so this initializer gives each row a
    /// folder of its own with a unique suffix. No balance, timer or preference of one row can reach
    /// the next, which is why rows may expect exact sums such as a credit of 5 after a change of 5.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("malformed-").FullName;

    /// <summary>
    /// Start adds what it opens here in the order it opens it, the store and then the log, because
    /// a test method gets the store at most and has no hold on the log. Anything new that Start
    /// opens over the folder belongs in this list too.
    /// </summary>
    private readonly List<IDisposable> disposables = [];

    /// <summary>
    /// xunit calls this after each row, also when an assertion failed or the handler threw, so a
    /// failing row still cleans up after itself.
    /// </summary>
    public void Dispose()
    {
        // Runs in the order of adding, so the store is closed while the log still exists. The loop
        // must come before the delete below: on Windows a file that is still open in the folder
        // can make the delete fail, and the row would then be reported as failed although its
        // assertions passed.
        foreach (var disposable in disposables)
        {
            disposable.Dispose();
        }

        // The true deletes the contents as well; without it a folder that holds any file throws an
        // IOException.
        Directory.Delete(dir, true);
    }

    // Type, data, reply type (null: no reply), error, log line of the request (player as {player}), reply data (uid as {uid}; null: not compared).
    // A request is read whole into its record, so a malformed member is a bad request even where the handler
    // refuses the request before it needs the member, or never reads it (the redeem e-mail, a cash-out's USD flag,
    // an order item's state); a whole number that is no number keeps its value, as an order item's id does.
    public static TheoryData<string, string, string?, string?, string?, string?> Cases => new()
    {
        // Login, information, profile and preferences. A login read whole is refused before it makes or logs in a player.
        { "C2S_reg_login", """{"crypt_info":5}""", "S2C_reg_login", null, null, null },
        { "C2S_reg_login", """{"crypt_info":{"aid":{}}}""", "S2C_reg_login", null, null, null },
        { "C2S_reg_login", """{"crypt_info":{"aid":7,"uid":[1]}}""", "S2C_reg_login", null, null, null },
        { "C2S_reg_login", """{"conf_hash":{}}""", "S2C_except", "BAD REQUEST", "refused a request of (no login): BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_reg_login", """{"conf_hash":12}""", "S2C_reg_login", null, null, null },
        { "C2S_reg_login", """{"game_settings_info":"x"}""", "S2C_reg_login", null, null, null },
        { "C2S_reg_login", """{"game_settings_info":{"hash":{}}}""", "S2C_except", "BAD REQUEST", "refused a request of (no login): BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_reg_login", """{"extra_fields":"basic"}""", "S2C_reg_login", null, null, null },
        { "C2S_reg_login", """{"extra_fields":[1,{},"basic"]}""", "S2C_reg_login", null, null, null },
        { "C2S_info", """{"fields":"basic"}""", "S2C_info", null, null, "{}" },
        { "C2S_info", """{"fields":[1,null,"basic"]}""", "S2C_info", null, null, """{"basic":{"daily_check_in":{"day":0,"next_time":0},"credit":0,"USD":0.0,"SPEC_COIN":{"GP":0.0,"PP":0.0,"AWS":0.0},"IDP":0.0,"gifts_switch":true,"REDEEM_INVITEs":{"INVITE":[]}}}""" },
        { "C2S_info", """{"fields":{}}""", "S2C_info", null, null, "{}" },
        { "C2S_set_personal", """{"nick":{}}""", "S2C_set_personal", null, null, "{}" },
        { "C2S_set_personal", """{"nick":5,"icon":[1]}""", "S2C_set_personal", null, null, "{}" },
        { "C2S_set_personal", """{"email":true}""", "S2C_set_personal", null, null, "{}" },
        { "C2S_preferences", """{"data_ver":"x"}""", "S2C_preferences", null, null, """{"data_ver":0}""" },
        { "C2S_preferences", """{"data_ver":1e30}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (OverflowException)", "{}" },
        { "C2S_preferences", """{"data_ver":2.5,"level":3}""", "S2C_preferences", null, null, """{"level":3,"data_ver":2}""" },
        { "C2S_preferences", """{"data_ver":5,"tools":{"1":{"lv":2}},"name":"x","n":null}""", "S2C_preferences", null, null, """{"tools":{"1":{"lv":2}},"name":"x","n":null,"data_ver":5}""" },
        { "C2S_preferences", """{"data_ver":null,"a":[1,{}]}""", "S2C_preferences", null, null, """{"a":[1,{}],"data_ver":0}""" },
        { "C2S_preferences", """{"data_ver":{}}""", "S2C_preferences", null, null, """{"data_ver":0}""" },
        { "C2S_preferences", """{"data_ver":"7","a":1.5}""", "S2C_preferences", null, null, """{"a":1.5,"data_ver":0}""" },
        { "C2S_preferences", """{"data_ver":-3,"a":true}""", "S2C_preferences", null, null, """{"a":true,"data_ver":0}""" },
        { "C2S_get_preference", """{"uid":5}""", "S2C_get_preference", null, null, """{"preferences":{"data_ver":0}}""" },
        { "C2S_get_preference", """{"uid":{}}""", "S2C_get_preference", null, null, """{"preferences":{"data_ver":0}}""" },
        { "C2S_friends_info", """{"uids":"x"}""", "S2C_friends_info", null, null, """{"status":"ok","result":[]}""" },
        { "C2S_friends_info", """{"uids":[1,{},"nobody"]}""", "S2C_friends_info", null, null, """{"status":"ok","result":[]}""" },
        { "C2S_game_data", """{"x":{}}""", null, null, null, null },
        { "C2S_game_data", """{"x":1,"y":{"z":[1.5]}}""", null, null, null, null },
        { "C2S_game_data", """{"data_ver":"x","n":null}""", null, null, null, null },
        // Balance reports and the diamond exchange.
        { "C2S_update_credit", """{"change":"x"}""", "S2C_update_credit", null, null, """{"credit":0}""" },
        { "C2S_update_credit", """{"change":1e20}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (OverflowException)", "{}" },
        { "C2S_update_credit", """{"change":5,"times":{}}""", "S2C_update_credit", null, null, """{"credit":5}""" },
        { "C2S_update_credit", """{"change":5,"from":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_update_credit", """{"change":5,"from":5}""", "S2C_update_credit", null, null, """{"credit":5}""" },
        { "C2S_update_credit", """{"change":5,"conf_pos":"x"}""", "S2C_update_credit", null, null, """{"credit":5}""" },
        { "C2S_update_credit", """{"change":5,"conf_pos":[{},[],"T"]}""", "S2C_update_credit", null, null, """{"credit":5}""" },
        { "C2S_update_usd", """{"change":"x"}""", "S2C_update_usd", null, null, """{"usd":0.0}""" },
        { "C2S_update_usd", """{"change":0.01,"times":"x"}""", "S2C_update_usd", null, null, """{"usd":0.01}""" },
        { "C2S_update_usd", """{"change":0.01,"times":1e20}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (OverflowException)", "{}" },
        { "C2S_update_usd", """{"change":0.01,"day_limit_conf_pos":5}""", "S2C_update_usd", null, null, """{"usd":0.01}""" },
        { "C2S_update_usd", """{"change":0.01,"total_limit_conf_pos":["RewardsMax",1e3,"allCashRewardsMax"]}""", "S2C_update_usd", "BAD CONF POS", "refused C2S_update_usd of {player}: BAD CONF POS", "{}" },
        { "C2S_update_usd", """{"change":0.01,"total_limit_conf_pos":["RewardsMax",99999999999,"allCashRewardsMax"]}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (OverflowException)", "{}" },
        { "C2S_update_usd", """{"change":0.1234567891234567}""", "S2C_update_usd", null, null, """{"usd":0.123457}""" },
        { "C2S_update_usd", """{"change":null,"times":2}""", "S2C_update_usd", null, null, """{"usd":0.0}""" },
        { "C2S_update_usd", """{"change":[0.01]}""", "S2C_update_usd", null, null, """{"usd":0.0}""" },
        { "C2S_update_usd", """{"change":1e400}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (FormatException)", "{}" },
        { "C2S_update_spec_coin", """{"change":1,"day_limit_conf_pos":["RewardsMax","0","allCashRewardsMax"]}""", "S2C_update_spec_coin", "BAD CONF POS", "refused C2S_update_spec_coin of {player}: BAD CONF POS", "{}" },
        { "C2S_update_spec_coin", """{"type":5,"change":1}""", "S2C_update_spec_coin", "BAD COIN TYPE", "refused C2S_update_spec_coin of {player}: BAD COIN TYPE", "{}" },
        { "C2S_update_spec_coin", """{"type":{},"change":1}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_update_spec_coin", """{"change":"x"}""", "S2C_update_spec_coin", null, null, """{"type":"PP","change":0.0,"spec_coin":0.0,"switch_open":true}""" },
        { "C2S_update_spec_coin", """{"type":"PP","change":0.3}""", "S2C_update_spec_coin", null, null, """{"type":"PP","change":0.3,"spec_coin":0.3,"switch_open":true}""" },
        { "C2S_update_spec_coin", """{"change":{}}""", "S2C_update_spec_coin", null, null, """{"type":"PP","change":0.0,"spec_coin":0.0,"switch_open":true}""" },
        { "C2S_update_spec_coin", """{"change":1e400}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (FormatException)", "{}" },
        { "C2S_credit2USD", """{"credit":"x"}""", "S2C_credit2USD", "NOT ENOUGH DIAMONDS", "refused C2S_credit2USD of {player}: NOT ENOUGH DIAMONDS", "{}" },
        { "C2S_credit2USD", """{"credit":1e10}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (OverflowException)", "{}" },
        { "C2S_credit2USD", """{"credit":{}}""", "S2C_credit2USD", "NOT ENOUGH DIAMONDS", "refused C2S_credit2USD of {player}: NOT ENOUGH DIAMONDS", "{}" },
        // Cash-outs, gift cards and orders.
        { "C2S_gift_list", """{"country":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_gift_list", """{"country":5}""", "S2C_gift_list", null, null, """{"gift_list":[]}""" },
        { "C2S_get_order", """{"id":"x"}""", "S2C_get_order", null, null, """{"status":0,"err":"","order_list":[]}""" },
        { "C2S_get_order", """{"id":1e12}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (OverflowException)", "{}" },
        { "C2S_redeem_cash", """{"amount":"x"}""", "S2C_redeem_cash", "BAD AMOUNT", "refused C2S_redeem_cash of {player}: BAD AMOUNT", "{}" },
        { "C2S_redeem_cash", """{"amount":1,"paypal_trial":"maybe"}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (FormatException)", "{}" },
        { "C2S_redeem_cash", """{"amount":1,"paypal_trial":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_redeem_cash", """{"amount":1,"USD":"x","country":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (FormatException)", "{}" },
        { "C2S_redeem_cash", """{"amount":1,"redeem_email":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_redeem_spec_coin", """{"amount":{}}""", "S2C_redeem_spec_coin", "BAD AMOUNT", "refused C2S_redeem_spec_coin of {player}: BAD AMOUNT", "{}" },
        { "C2S_redeem_spec_coin", """{"amount":1,"type":5}""", "S2C_redeem_spec_coin", "BAD AMOUNT", "refused C2S_redeem_spec_coin of {player}: BAD AMOUNT", "{}" },
        { "C2S_redeem_spec_coin", """{"amount":1,"item_id":"x"}""", "S2C_redeem_spec_coin", "NOT ENOUGH FRIENDS", "refused C2S_redeem_spec_coin of {player}: NOT ENOUGH FRIENDS", "{}" },
        { "C2S_redeem_spec_coin", """{"amount":1,"item_id":1e12}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (OverflowException)", "{}" },
        { "C2S_redeem_spec_coin", """{"amount":1,"redeem_type":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_redeem_spec_coin", """{"amount":"5"}""", "S2C_redeem_spec_coin", "BAD AMOUNT", "refused C2S_redeem_spec_coin of {player}: BAD AMOUNT", "{}" },
        { "C2S_redeem_spec_coin", """{"amount":1e400}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (FormatException)", "{}" },
        { "C2S_redeem_spec_coin", """{"amount":0.30000000000000004,"item_id":3}""", "S2C_redeem_spec_coin", "BAD AMOUNT", "refused C2S_redeem_spec_coin of {player}: BAD AMOUNT", "{}" },
        { "C2S_create_order", """{"gift_conf_id":"x"}""", "S2C_create_order", null, null, """{"status":1,"err":"NO SUCH CARD"}""" },
        { "C2S_create_order", """{"gift_conf_id":1,"cost":"x","cost_type":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_create_order", """{"gift_conf_id":1,"type":{},"currency":5}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_create_order", """{"gift_conf_id":1,"cost":{},"amount":[]}""", "S2C_create_order", null, null, """{"status":1,"err":"BAD COST TYPE"}""" },
        { "C2S_create_order", """{"gift_conf_id":1,"cost":1e400}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (FormatException)", "{}" },
        { "C2S_create_order", """{"gift_conf_id":1,"cost":1000.5,"amount":1,"cost_type":"credit"}""", "S2C_create_order", null, null, """{"status":1,"err":"BAD COST"}""" },
        { "C2S_update_order_state", """{"id_list":"x"}""", "S2C_update_order_state", "NOT ALLOWED", "refused C2S_update_order_state of {player}: NOT ALLOWED", """{"id_list":[]}""" },
        { "C2S_update_order_state", """{"id_list":[1,{"id":"x","state":{}}]}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_update_order_state", """{"id_list":[{"id":"5"}]}""", "S2C_update_order_state", "NOT ALLOWED", "refused C2S_update_order_state of {player}: NOT ALLOWED", """{"id_list":[{"id":0,"err":"NOT ALLOWED"}]}""" },
        { "C2S_update_order_state", """{"id_list":[{"id":5.6}]}""", "S2C_update_order_state", "NOT ALLOWED", "refused C2S_update_order_state of {player}: NOT ALLOWED", """{"id_list":[{"id":5,"err":"NOT ALLOWED"}]}""" },
        { "C2S_update_order_state", """{"id_list":[{"id":true}]}""", "S2C_update_order_state", "NOT ALLOWED", "refused C2S_update_order_state of {player}: NOT ALLOWED", """{"id_list":[{"id":0,"err":"NOT ALLOWED"}]}""" },
        { "C2S_update_order_state", """{"id_list":[{"id":null},{}]}""", "S2C_update_order_state", "NOT ALLOWED", "refused C2S_update_order_state of {player}: NOT ALLOWED", """{"id_list":[{"id":0,"err":"NOT ALLOWED"},{"id":0,"err":"NOT ALLOWED"}]}""" },
        { "C2S_update_order_state", """{"id_list":[{"id":1e12}]}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (OverflowException)", "{}" },
        { "C2S_update_order_state", """{"id_list":[{"id":{}}]}""", "S2C_update_order_state", "NOT ALLOWED", "refused C2S_update_order_state of {player}: NOT ALLOWED", """{"id_list":[{"id":0,"err":"NOT ALLOWED"}]}""" },
        { "C2S_update_order_state", """{"id_list":[{"id":1,"state":{}}]}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_update_order_state", """{"id_list":[{"id":1,"state":5},"x",[2],{"id":2,"state":"done"}]}""", "S2C_update_order_state", "NOT ALLOWED", "refused C2S_update_order_state of {player}: NOT ALLOWED", """{"id_list":[{"id":1,"err":"NOT ALLOWED"},{"id":2,"err":"NOT ALLOWED"}]}""" },
        { "C2S_get_order", """{"all":"x","state":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_redeem", """{"id":"x"}""", "S2C_redeem", "NO SUCH CARD", "refused C2S_redeem of {player}: NO SUCH CARD", "{}" },
        { "C2S_redeem", """{"id":1,"redeem_email":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_redeem_invite", """{"id":{}}""", "S2C_redeem_invite", "NO SUCH TIER", "refused C2S_redeem_invite of {player}: NO SUCH TIER", "{}" },
        { "C2S_redeem_history", """{"type":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_redeem_history", """{"type":5}""", "S2C_redeem_history", null, null, """{"type":"5","records":[]}""" },
        // Activities.
        { "C2S_app_promo_task", """{"action":"x","name":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_app_promo_task", """{"action":1e12}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (OverflowException)", "{}" },
        { "C2S_daily_sign_in", """{"extra":"x"}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (FormatException)", "{}" },
        { "C2S_daily_sign_in", """{"extra":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_daily_sign_in", """{"extra":1}""", "S2C_daily_sign_in", null, null, """{"credit":200,"days":1,"extra":true,"balance":{"credit":200,"USD":0.0,"SPEC_COIN":{"PP":0.0,"GP":0.0,"AWS":0.0}}}""" },
        { "C2S_lucky_spin", """{"tutorial":"x"}""", "S2C_lucky_spin", null, null, """{"award_index":0,"balance":{"credit":10,"USD":0.0,"SPEC_COIN":{"PP":0.0,"GP":0.0,"AWS":0.0}}}""" },
        { "C2S_lucky_spin", """{"award":"x"}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (FormatException)", "{}" },
        { "C2S_lucky_spin", """{"award":0}""", "S2C_lucky_spin", null, null, """{"award_index":0}""" },
        { "C2S_lucky_spin", """{"tutorial":1e12}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (OverflowException)", "{}" },
        { "C2S_common_raffle_pool_buy_ticket", """{"price_type":"x"}""", "S2C_common_raffle_pool_buy_ticket", "NOT ENOUGH CREDIT", "refused C2S_common_raffle_pool_buy_ticket of {player}: NOT ENOUGH CREDIT", "{}" },
        { "C2S_common_raffle_pool_buy_ticket", """{"price_type":{}}""", "S2C_common_raffle_pool_buy_ticket", "NOT ENOUGH CREDIT", "refused C2S_common_raffle_pool_buy_ticket of {player}: NOT ENOUGH CREDIT", "{}" },
        { "C2S_common_raffle_pool_free_ticket", """{"ad":"yes"}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (FormatException)", "{}" },
        { "C2S_common_raffle_pool_free_ticket", """{"ad":[]}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_invited", """{"code":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_invited", """{"code":12345}""", "S2C_invited", "BAD INVITE CODE", "refused C2S_invited of {player}: BAD INVITE CODE", "{}" },
        { "C2S_ranking_v2", """{"personal_only":"x"}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (FormatException)", "{}" },
        { "C2S_ranking_v2", """{"name":{},"season":5}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_ranking_v2", """{"name":5,"season":[]}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_game_finish", """{"game":{},"id":"x"}""", null, null, null, null },
        { "C2S_reward", """{"name":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_reward_control", """{"switch":"x"}""", null, null, null, null },
        { "C2S_free_chest", "{}", "S2C_free_chest", null, null, """{"freechest":{"time":1767014400,"credit":50},"balance":{"credit":50,"USD":0.0,"SPEC_COIN":{"PP":0.0,"GP":0.0,"AWS":0.0}}}""" },
        { "C2S_invite_wakeup_collect", "{}", "S2C_invite_wakeup_collect", null, null, "{}" },
        // Timers, counters and broadcasts.
        { "C2S_timer_add", """{"id":{},"timeout":60}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_timer_add", """{"id":5,"timeout":60}""", "S2C_timer_add", null, null, """{"timer_cnt":1}""" },
        { "C2S_timer_add", """{"id":"a","timeout":"x"}""", "S2C_timer_add", "BAD TIMER", "refused C2S_timer_add of {player}: BAD TIMER", "{}" },
        { "C2S_timer_add", """{"id":"a","timeout":1e12}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (OverflowException)", "{}" },
        { "C2S_timer_add", """{"id":"a","timeout":60,"data":"x"}""", "S2C_timer_add", null, null, """{"timer_cnt":1}""" },
        { "C2S_timer_add", """{"id":"a","timeout":60,"data":null}""", "S2C_timer_add", null, null, """{"timer_cnt":1}""" },
        { "C2S_timer_add", """{"id":"a","timeout":60,"data":{"tag":"chest","data":[1,2.5,"x",null]}}""", "S2C_timer_add", null, null, """{"timer_cnt":1}""" },
        { "C2S_timer_add", """{"id":"a","timeout":60.7}""", "S2C_timer_add", null, null, """{"timer_cnt":1}""" },
        { "C2S_timer_add", """{"id":"","timeout":60}""", "S2C_timer_add", "BAD TIMER", "refused C2S_timer_add of {player}: BAD TIMER", "{}" },
        { "C2S_timer_add", """{"id":null,"timeout":60}""", "S2C_timer_add", "BAD TIMER", "refused C2S_timer_add of {player}: BAD TIMER", "{}" },
        { "C2S_timer_add", """{"id":[],"timeout":60}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_timer_add", """{"id":true,"timeout":60,"data":5}""", "S2C_timer_add", null, null, """{"timer_cnt":1}""" },
        { "C2S_timer_add", """{"id":"a","timeout":{}}""", "S2C_timer_add", "BAD TIMER", "refused C2S_timer_add of {player}: BAD TIMER", "{}" },
        { "C2S_timer_del", """{"ids":"x"}""", "S2C_timer_del", null, null, """{"timer_cnt":0}""" },
        { "C2S_timer_del", """{"ids":[1,{},"a"]}""", "S2C_timer_del", null, null, """{"timer_cnt":0}""" },
        { "C2S_timer_sync", """{"ids":{}}""", "S2C_timer_sync", null, null, """{"min_timeout":1,"max_count":50,"timers":[]}""" },
        { "C2S_timer_sync", """{"ids":[5]}""", "S2C_timer_sync", null, null, """{"min_timeout":1,"max_count":50,"timers":[]}""" },
        { "C2S_get_counter", """{"name":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_get_counter", """{"name":"a","type":5}""", "S2C_get_counter", null, null, """{"name":"a","cnt":0}""" },
        { "C2S_get_counter_list", """{"data_list":"x"}""", "S2C_get_counter_list", null, null, """{"data_list":[]}""" },
        { "C2S_get_counter_list", """{"data_list":[1,{"name":{}}]}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_get_counter_list", """{"data_list":[{"name":5,"type":true}]}""", "S2C_get_counter_list", null, null, """{"data_list":[{"name":"5","type":"True","cnt":0}]}""" },
        { "C2S_add_counter", """{"cnt":"x","name":"a"}""", null, null, null, null },
        { "C2S_add_counter", """{"cnt":1e12,"name":"a"}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (OverflowException)", "{}" },
        { "C2S_add_counter", """{"name":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_broadcast", """{"msg":"x"}""", "S2C_broadcast", null, null, """{"pri":1,"msg":{"def":"","FR":"","BR":""},"pg":""}""" },
        { "C2S_broadcast", """{"msg":{"def":{}}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_broadcast", """{"msg":{"def":5,"FR":true}}""", "S2C_broadcast", null, null, """{"pri":1,"msg":{"def":"5","FR":"True","BR":""},"pg":""}""" },
        // The change id every balance change carries, read as a text before its handler runs.
        { "C2S_update_credit", """{"change":5,"change_id":5}""", "S2C_update_credit", "BAD CHANGE ID", "refused C2S_update_credit of {player}: BAD CHANGE ID", "{}" },
        { "C2S_update_credit", """{"change":5,"change_id":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_update_credit", """{"change":5,"change_id":["a"]}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_update_credit", """{"change":5,"change_id":""}""", "S2C_update_credit", "NO CHANGE ID", "refused C2S_update_credit of {player}: NO CHANGE ID", "{}" },
        { "C2S_update_credit", """{"change":5,"change_id":null}""", "S2C_update_credit", "NO CHANGE ID", "refused C2S_update_credit of {player}: NO CHANGE ID", "{}" },
        { "C2S_update_credit", """{"change":5,"change_id":true}""", "S2C_update_credit", "BAD CHANGE ID", "refused C2S_update_credit of {player}: BAD CHANGE ID", "{}" },
        { "C2S_update_credit", """{"change":5,"change_id":"abc"}""", "S2C_update_credit", "BAD CHANGE ID", "refused C2S_update_credit of {player}: BAD CHANGE ID", "{}" },
        { "C2S_update_credit", """{"change":5,"change_id":1.5}""", "S2C_update_credit", "BAD CHANGE ID", "refused C2S_update_credit of {player}: BAD CHANGE ID", "{}" },
        { "C2S_redeem", """{"id":1,"change_id":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        // Phone verification.
        { "C2S_get_verify_code", """{"phone_number":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_get_verify_code", """{"phone_number":5551234}""", "S2C_get_verify_code", null, null, """{"status":200}""" },
        { "C2S_verify_code", """{"code":{}}""", "S2C_except", "BAD REQUEST", "refused a request of {player}: BAD REQUEST (InvalidCastException)", "{}" },
        { "C2S_verify_code", """{"phone_number":5551234,"code":123456}""", "S2C_verify_code", null, null, """{"status":401}""" },
    };

    // Type, data, what the player's record then holds of it: its game data, its preferences or its timers (id, run time, data).
    public static TheoryData<string, string, string> Stored => new()
    {
        { "C2S_game_data", """{"x":1,"y":{"z":[1.5,"2026-01-01T00:00:00Z"]},"n":null}""", """{"data_ver":0,"x":1,"y":{"z":[1.5,"2026-01-01T00:00:00Z"]},"n":null}""" },
        { "C2S_game_data", """{"data_ver":"x","b":true}""", """{"data_ver":"x","b":true}""" },
        { "C2S_preferences", """{"data_ver":5,"tools":{"1":{"lv":2}},"name":"x","n":null}""", """{"data_ver":5,"tools":{"1":{"lv":2}},"name":"x","n":null}""" },
        { "C2S_preferences", """{"level":0.1,"data_ver":2.5}""", """{"data_ver":2,"level":0.1}""" },
        { "C2S_timer_add", """{"id":"a","timeout":60,"data":{"tag":"chest","data":[1,2.5,"x",null]}}""", """a 60 {"tag":"chest","data":[1,2.5,"x",null]}""" },
        { "C2S_timer_add", """{"id":"a","timeout":60,"data":null}""", "a 60 null" },
        { "C2S_timer_add", """{"id":"a","timeout":60}""", "a 60 " },
    };

    /// <summary>
    /// Runs once for each row of Cases, whose six values fill the parameters in order. A null means
    /// two things: for reply type, error and log line it is asserted, so there must be no reply, no
    /// error or no line, while for the reply data it only turns the comparison off. Nothing here
    /// catches, so an exception that escapes Handle fails the row. To add a case, decide whether
    /// the member is read leniently, as a whole number sent as "x" that counts as 0, or strictly,
    /// as a text sent as {} that makes the request a bad one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_malformed_request_gets_its_clear_reply_and_log_line_and_never_throws(string type, string data, string? replyType, string? err, string? logged, string? replyData)
    {
        // By now the session is logged in, except in the login rows, where the request under test
        // is itself the first login. The store is not needed, as this theory looks only at the
        // reply and the log. The list is still empty here and fills while Handle runs.
        var (_, session, handler, lines) = Start(type);

        // The request is built directly, with id 2 after the login's 1, and its data passes
        // through ChangeStamps.Stamp, so rows about balance changes need not spell out a change
        // id. Rows that do give one expect it to be judged as they sent it: an empty text or null
        // gives NO CHANGE ID, while 5, true, 1.5 and "abc" give BAD CHANGE ID. An object or array
        // as change_id is no text at all and ends as BAD REQUEST. A stamp that overwrote a given
        // change_id would break these rows.
        var reply = handler.Handle(session, new ClientRequest(new JValue(2), type, ChangeStamps.Stamp(type, JObject.Parse(data), Now)));

        // Read after Handle, since a login row has its uid only from then on. A refused login
        // leaves Uid null, and its log line says "(no login)" instead of a player. The placeholder
        // then stands in for itself, which makes the Replace below change nothing; passing null as
        // the text to replace would throw.
        var player = session.Uid is null ? "{player}" : ServerLog.Player(session.Uid);
        // Tells two kinds of refusal apart. A request that can't be read is answered with
        // S2C_except, whatever its type was, while one that was read and then refused gets the
        // reply type of its own family, such as S2C_update_usd with BAD CONF POS. Rows with a null
        // type expect no reply even for odd input: C2S_add_counter with a cnt of "x" is silent,
        // yet the same request with a cnt of 1e12 is answered with S2C_except, because that number
        // overflows. The ?. lets a missing reply compare as null.
        Assert.Equal(replyType, reply?.Type);
        // The error of the reply itself, which is not the only place where a failure can show.
        // C2S_create_order with an unknown card expects null here and nothing in the log, and
        // carries its failure inside the data as status 1 with NO SUCH CARD. C2S_verify_code
        // likewise reports a wrong code as status 401 in its data. When there is no reply this
        // compares null with null.
        Assert.Equal(err, reply?.Err);
        // No lines count as null, so a row with a null log line also proves that nothing was
        // logged. Several lines are joined, so one line too many fails the row. The exception name
        // in the line shows how reading failed: InvalidCastException for an object where a text or
        // flag belongs, FormatException for a flag sent as "maybe", OverflowException for a credit
        // of 1e10. The first member that fails decides: C2S_redeem_cash with a USD of "x" and a
        // country of {} expects FormatException, so USD must be read before country.
        Assert.Equal(logged, lines.Count == 0 ? null : string.Join(" / ", lines).Replace(player, "{player}", StringComparison.Ordinal));
        // A row with a null reply type must leave the data null too, because the block below uses
        // the reply without checking it and would end in a NullReferenceException. Login rows that
        // succeed also leave it null, so for them only the reply type, the missing error and the
        // silent log are checked.
        if (replyData is not null)
        {
            // Compared as compact text, so the order of members and the spelling of numbers count:
            // 0.0 is not 0. The rows fix how values are converted. An order id of 5.6 becomes 5,
            // so fractions are cut and not rounded; a data_ver of -3 becomes 0; a change of
            // 0.1234567891234567 USD comes back as 0.123457, with six decimals. A counter named 5
            // of type true answers with "5" and "True". In an id_list of two objects with "x" and
            // [2] between them, the two stray entries are skipped and two results remain.
            Assert.Equal(replyData, reply!.Data.ToString(Formatting.None).Replace(session.Uid ?? "{uid}", "{uid}", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Runs once for each row of Stored and looks past the reply at what was kept. It covers the
    /// requests that take members with names or values the server doesn't fix: game data,
    /// preferences and the data of a timer. Such members must survive with their types, nesting and
    /// nulls. The version number is the exception in preferences, where 2.5 is stored as 2, whereas
    /// game data keeps even a data_ver of "x" as it came.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stored))]
    public void A_request_of_open_or_any_json_members_stores_them_as_they_came(string type, string data, string stored)
    {
        // These rows need the store itself to read back from, and they ignore the log lines. None
        // of them is a login, so Start has logged a player in.
        var (store, session, handler, _) = Start(type);

        // The reply is dropped on purpose of the check: a refusal would show below as a record
        // without the sent members. The data goes in without a change stamp, just as the row
        // spells it. JObject.Parse turns a text shaped like an ISO timestamp into a date token by
        // default, so the first row, which has one inside a nested array, also checks that such a
        // text comes out again with the same spelling.
        handler.Handle(session, new ClientRequest(new JValue(2), type, JObject.Parse(data)));

        // Set by the login in Start; it is the key under which the store keeps both the timers and
        // the record.
        var uid = session.Uid!;
        // Timers are listed and written as id, run time and data, while the other two types read
        // one section of the player's record. A timer sent without data gives "a 60 " with a space
        // at the end, and one sent with a null gives "a 60 null", so the two must stay distinct in
        // the store. The section is turned into text inside the callback, so no token of the
        // record is used after Read returns. A new request type in Stored needs its own branch
        // here, or it will be compared with the preferences.
        var held = type == "C2S_timer_add"
            ? string.Join(" / ", store.ListTimers(uid).Select(t => t.Id + " " + t.Timeout + " " + t.Data))
            : store.Read(uid, doc => doc[type == "C2S_game_data" ? "game_data" : "preferences"]!.ToString(Formatting.None));
        // The order of members counts here too. Preferences sent as level and then data_ver are
        // expected with data_ver first, although the reply to the same kind of request puts
        // data_ver last. Game data sent without a version is expected with a data_ver of 0 in
        // front.
        Assert.Equal(stored, held);
    }

    /// <summary>A server over the test's folder with a player logged in (but for a login), and the log lines from then on.</summary>
    private (PlayerStore Store, GameSession Session, ProtocolHandler Handler, List<string> Lines) Start(string type)
    {
        // Options, store and content are all given the same folder, so everything the server keeps
        // for a row goes away with it in Dispose.
        var options = new LocalServerOptions { DataDir = dir };
        var store = new PlayerStore(dir);
        var log = new ServerLog(null, false);
        // Registered before the login below, so that the store and log are closed even if that
        // login or a later step throws.
        disposables.Add(store);
        disposables.Add(log);
        // The clock returns Now and the other two delegates return 1 on each call, so nothing that
        // depends on them varies from run to run and rows can expect exact replies. The test puts
        // no content of its own into the folder; the expected awards, such as 200 for the first
        // sign-in, 50 for the chest and 10 for the tutorial spin, hold for a server set up this
        // way.
        var handler = new ProtocolHandler(store, new ServerContent(dir), options, () => Now, () => 1, () => 1, log);
        // A session needs a socket, so it gets one over an empty memory stream. The test doesn't
        // use it to talk to the server: requests go in through Handle, and replies are its return
        // value. The session matters here as the holder of the logged-in Uid.
        var session = new GameSession(WebSocket.CreateFromStream(new MemoryStream(), new WebSocketCreationOptions()), handler, new FaultScript(), options, log);
        // A login row must meet a session without a player, because its own request is the login.
        // Its refusals are expected to say "(no login)", which they could not if this step had run
        // first.
        if (type != "C2S_reg_login")
        {
            // An empty data object is enough to log in as a new player. The reply is ignored; what
            // counts is that the session has its Uid afterwards, which both theories read.
            handler.Handle(session, ClientRequest.Parse("""{"id":1,"type":"C2S_reg_login","data":{}}""")!);
        }

        // Created and hooked up only after the login, so that whatever the login logs stays out of
        // the comparison and a null log line can mean that the request under test logged nothing.
        var lines = new List<string>();
        // Keeps only what follows the first " INFO " of a line, as the text before it is not part
        // of what the rows expect. A line ending in " INFO refused a request of (no login)" is
        // kept from "refused" on. This relies on lines carrying that marker: if the log's format
        // changes, the rows with a log line fail together, and this is the place to adapt.
        log.Written += line => lines.Add(line[(line.IndexOf(" INFO ", StringComparison.Ordinal) + " INFO ".Length)..]);
        // The caller gets the same list the log handler adds to, so lines written later by Handle
        // appear in it without another call.
        return (store, session, handler, lines);
    }
}
