/*
 * Measures the time and allocations of turning one login reply's JSON text into its classes. The
 * global setup builds that text once, from the local server's own player defaults and envelope, so
 * the two benchmarks share one unchanged string and count reading alone.
 */
using BenchmarkDotNet.Attributes;
using LocalServer.Protocol;
using LocalServer.Storage;
using Newtonsoft.Json.Linq;
using TesselCore.Data;
using TesselCore.Net;
using ZizuzirUru.Protocol.Records;

namespace Bench.Net;

/// <summary>Reading a full login reply (player record, saved data and operation configuration) into its classes.</summary>
[MemoryDiagnoser]
public class LoginReplyDecodeBenchmarks
{
    private string json = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        var doc = PlayerDefaults.NewPlayer(1_767_000_000);
        var data = new JObject
        {
            ["uid"] = "3f9a0c1b2d4e", ["now"] = 1_767_000_000, ["login_cnt"] = 12, ["invite_code"] = "ABCD234",
            ["basic"] = doc["basic"], ["personal"] = doc["personal"], ["invite_wakeup"] = doc["invite_wakeup"],
            ["preferences"] = new JObject { ["data_ver"] = 42, ["gameLevel"] = 7, ["baseRewards"] = new JArray(1, 2, 3), ["tools"] = new JObject { ["1"] = new JObject { ["lv"] = 3 } } },
            ["game_data"] = new JObject { ["data_ver"] = 3 },
            ["conf_hash"] = "c0ffee", ["conf"] = PlayerDefaults.Conf(),
            ["game_settings_info"] = new JObject { ["hash"] = "abc", ["zip"] = "", ["cur_ver"] = 1, ["latest_ver"] = 1 },
        };
        // Written out as text here, so each benchmark call parses from the string and building the
        // tree stays outside the figures.
        json = ProtocolHandler.Envelope("S2C_reg_login", 1_767_000_001, data).ToJson();
    }

    [Benchmark]
    public S2C_reg_login? DecodeLoginReply() => JsonUtil.FromJson<S2C_reg_login>(json);

    /// <summary>The receive path reads every message twice: the envelope, then the registered class.</summary>
    [Benchmark]
    public BaseS2CJsonProto? DecodeEnvelopeThenClass()
    {
        var head = JsonUtil.FromJson<BaseS2CJsonProto>(json);
        // Reads the whole text again and uses only the head's null check, so the gap to
        // DecodeLoginReply is the price of the envelope read.
        return head is null ? null : JsonUtil.FromJson<S2C_reg_login>(json);
    }
}
