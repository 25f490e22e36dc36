/*
 * Checks the JSON form of the message records: which keys a client message writes and in what
 * order, how replies are read when members are missing, null or unknown, and that the message
 * classes match the names in ProtoNames. Requests builds the outgoing texts and Expected holds the
 * exact result under the same case name, so a new case needs an entry in both. The class-wide
 * check finds types by reflection, so a new message class is covered without being listed, but the
 * expected count of names must rise with it.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;
using TesselCore.Data;
using TesselCore.Net;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Protocol;

public sealed class CatalogueJsonTests
{
    /// <summary>
    /// Types are picked by namespace text and base class, so payload records that do not derive
    /// from BaseJsonProto stay out. Renaming the namespace without changing this text would leave
    /// the list empty.
    /// </summary>
    private static readonly Type[] MessageTypes = typeof(ProtoNames).Assembly.GetTypes()
        .Where(t => t.Namespace == "ZizuzirUru.Protocol.Records" && typeof(BaseJsonProto).IsAssignableFrom(t)).ToArray();

    /// <summary>
    /// Members that a case leaves unset show the defaults of the record: the counter case sets
    /// nothing and still writes a cnt of 1.
    /// </summary>
    public static TheoryData<string, string> Requests => new()
    {
        // A first install has no uid at all; the version and the flags are always there.
        { "first login", Json(new C2S_reg_login { data = new C2S_reg_login_data { crypt_info = new CryptInfo { aid = "a" }, game_settings = true } }) },
        { "spin", Json(new C2S_lucky_spin { data = new C2S_lucky_spin_data() }) },
        { "counter", Json(new C2S_add_counter()) },
        { "timer sync", Json(new C2S_timer_sync()) },
        { "push", Json(new C2S_push()) },
        { "credit", Json(new C2S_update_credit { data = new C2S_update_credit_data { change = 5, from = "T_1_c", conf_pos = ["T", 1, "c"] } }) },
        { "special coin", Json(new C2S_update_spec_coin()) },
        { "cash", Json(new C2S_redeem_cash { data = new C2S_redeem_cash_data { amount = 2.5, USD = true, paypal_trial = true } }) },
        { "ranking", Json(InitRanking()) },
    };

    /// <summary>
    /// The comparison is by plain text, so key order, absent keys and the form of numbers all
    /// count. An unset floating-point change, for example, must be written as 0.0 and not 0.
    /// </summary>
    private static readonly Dictionary<string, string> Expected = new()
    {
        ["first login"] = """{"id":0,"type":"C2S_reg_login","data":{"ver":"1.1.0","ver_code":0,"d":true,"relogin":false,"crypt_info":{"aid":"a","crack_conf":false},"game_settings":true}}""",
        ["spin"] = """{"id":0,"type":"C2S_lucky_spin","data":{"tutorial":0,"award":true,"super_spin":false}}""",
        ["counter"] = """{"id":0,"type":"C2S_add_counter","data":{"cnt":1}}""",
        ["timer sync"] = """{"id":0,"type":"C2S_timer_sync","data":{}}""",
        ["push"] = """{"id":0,"type":"C2S_push","data":{"start":0,"end":0,"interval":0}}""",
        ["credit"] = """{"id":0,"type":"C2S_update_credit","data":{"change":5,"times":1,"from":"T_1_c","conf_pos":["T",1,"c"]}}""",
        ["special coin"] = """{"id":0,"type":"C2S_update_spec_coin","data":{"type":"PP","change":0.0}}""",
        ["cash"] = """{"id":0,"type":"C2S_redeem_cash","data":{"amount":2.5,"USD":true,"paypal_trial":true}}""",
        ["ranking"] = """{"id":0,"type":"C2S_ranking_v2","data":{"name":"max_score","personal_only":true,"cnt":0}}""",
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Client_messages_write_the_catalogue_keys_in_order_with_nulls_left_out(string name, string json) =>
        Assert.Equal(Expected[name], json);

    [Fact]
    public void Every_message_class_carries_its_own_name_and_is_registered_under_it()
    {
        // The set drops duplicates, so two constants with the same text would bring the count
        // below 110. The cast needs each public static field of ProtoNames to be a string.
        var names = typeof(ProtoNames).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetValue(null)!).ToHashSet();
        Assert.Equal(110, names.Count);
        // Comparing both sorted lists in full catches a name without a class as well as a class
        // without a name.
        Assert.Equal(names.Order(), MessageTypes.Select(t => t.Name).Order());
        foreach (var type in MessageTypes)
        {
            var message = (BaseJsonProto)Activator.CreateInstance(type)!;
            // A new instance must already carry its class name as type, and the C2S_ prefix must
            // go together with BaseC2SJsonProto in both directions.
            Assert.Equal(type.Name, message.type);
            Assert.Equal(type.Name.StartsWith("C2S_", StringComparison.Ordinal), message is BaseC2SJsonProto);
        }
    }

    [Theory]
    [InlineData(typeof(C2S_update_spec_coin))]
    [InlineData(typeof(C2S_redeem_invite))]
    [InlineData(typeof(C2S_paypaltrial_reduce_time))]
    [InlineData(typeof(S2C_paypaltrial_reduce_time))]
    [InlineData(typeof(S2C_redeem_history))]
    [InlineData(typeof(C2S_timer_add))]
    [InlineData(typeof(C2S_user_event))]
    [InlineData(typeof(C2S_clear_push))]
    public void Messages_whose_constructor_creates_the_payload_have_one(Type type)
    {
        // The lookup finds public fields only; if data became a property, GetField would return
        // null and the test would stop with an exception.
        var data = type.GetField("data")!.GetValue(Activator.CreateInstance(type));
        Assert.NotNull(data);
    }

    [Fact]
    public void The_login_reply_keeps_defaults_for_missing_and_null_members_and_ignores_unknown_ones()
    {
        // Here ip_country and login_cnt are explicit nulls, while country and the payload's type
        // are absent; both kinds must end as an empty string or 0. The empty modules_conf shows
        // that enable_funs is true by default.
        const string text = """
            {"id":9,"type":"S2C_reg_login","unknown":1,
             "data":{"uid":"u1","now":1700000000,"ip_country":null,"login_cnt":null,"extra":"x",
                     "basic":{"credit":7,"SPEC_COIN":{"PP":1.5}},"personal":{"nick":"N"},
                     "conf":{"modules_conf":{},"client":{"task_center":{}}},
                     "extra_fields":{"SPEC_COIN_records":{"PP":{"friends":[{"uid":"f","type":2}]}}}}}
            """;
        var reply = JsonUtil.FromJson<S2C_reg_login>(text)!;

        Assert.Null(reply.err);
        Assert.Equal(9, reply.id);
        var data = reply.data!;
        Assert.Equal("", data.type);
        Assert.Equal("", data.ip_country);
        Assert.Equal("", data.country);
        Assert.Equal(0, data.login_cnt);
        Assert.Equal(7, data.basic!.credit);
        Assert.Equal(0, data.basic.USD);
        Assert.Equal(1.5f, data.basic.SPEC_COIN!.PP);
        Assert.Equal("", data.personal!.mobile);
        Assert.True(data.conf!.modules_conf!.enable_funs);
        Assert.Empty(data.conf.client!.task_center!.orders!);
        // An absent object stays null, unlike an absent string.
        Assert.Null(data.update);
        Assert.Equal(SpecCoinRedeenItemType.preFriend, data.extra_fields!.SPEC_COIN_records!.PP!.friends![0].type);
    }

    [Fact]
    public void A_reply_without_data_keeps_its_constructed_payload_and_an_error_text_comes_through()
    {
        // What an absent data leaves behind depends on the class: this one creates its payload in
        // the constructor and keeps it, while S2C_redeem below ends with null.
        var trial = JsonUtil.FromJson<S2C_paypaltrial_reduce_time>("""{"id":1,"type":"S2C_paypaltrial_reduce_time"}""")!;
        Assert.NotNull(trial.data);
        var failed = JsonUtil.FromJson<S2C_redeem>("""{"id":2,"type":"S2C_redeem","err":"NO STOCK"}""")!;
        Assert.Null(failed.data);
        Assert.Equal("NO STOCK", failed.err);
        // A message used as a condition tells whether the reference exists, not whether the
        // request succeeded: a reply with an error is true, a null one is false.
        Assert.True(failed);
        Assert.False((BaseJsonProto?)null);
    }

    [Fact]
    public void Any_JSON_payloads_are_kept_as_trees()
    {
        // The payload has no class of its own and stays a token tree, so members are reached by
        // key, and the "1" under tools is a property name, not an index.
        var reply = JsonUtil.FromJson<S2C_except>("""{"type":"S2C_except","data":{"a":[1,{"b":null}]}}""")!;
        Assert.Equal(JTokenType.Object, reply.data!.Type);
        var prefs = JsonUtil.FromJson<S2C_preferences>("""{"type":"S2C_preferences","data":{"gameLevel":3,"tools":{"1":{"lv":2}}}}""")!;
        Assert.Equal(2, (int)prefs.data!["tools"]!["1"]!["lv"]!);
    }

    [Fact]
    public void Set_personal_copies_the_six_profile_fields()
    {
        var message = new C2S_set_personal { data = new C2S_set_personal_data() };
        // The redeem_email is filled in so that copying it by mistake would show in the text
        // below. That text also fixes a key order that differs from this initialiser.
        message.SetData(new Personal { nick = "n", sex = "s", icon = "i", mobile = "m", email = "e", firebase_token = "t", redeem_email = "r" });
        Assert.Equal("""{"nick":"n","icon":"i","sex":"s","mobile":"m","email":"e","firebase_token":"t"}""", JsonUtil.ToJson(message.data));
    }

    private static C2S_ranking_v2 InitRanking()
    {
        // InitData fills the payload: its true argument appears as personal_only in the expected
        // text, beside the name max_score.
        var message = new C2S_ranking_v2();
        message.InitData(true);
        return message;
    }

    /// <summary>
    /// Hands over the run-time type, since the parameter is declared only as the base class.
    /// </summary>
    private static string Json(BaseC2SJsonProto message) => JsonUtil.ToJsonAsType(message, message.GetType());
}
