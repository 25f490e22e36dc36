/*
 * Compares two ways of reading the same request members: key by key from the JSON tree, and
 * through a typed record. The trees are parsed once into fields, so parsing is left out of the
 * figures. Both ways of a pair add up the same values, which keeps the work alike and gives each
 * benchmark a result that depends on what it read.
 */
using BenchmarkDotNet.Attributes;
using LocalServer.Protocol;
using Newtonsoft.Json.Linq;
using static LocalServer.Protocol.RequestData;

namespace Bench.Net;

/// <summary>
/// What reading a request costs the server once its frame is parsed: the typed record of a balance report and of a
/// login, beside the keyed reads of the same members (the baseline).
/// </summary>
[MemoryDiagnoser]
public class RequestReadingBenchmarks
{
    private readonly JObject credit = JObject.Parse("""{"change":10,"times":1,"from":"Task_3_reward","change_id":"1767000000-0123456789abcdef0123456789abcdef"}""");

    private readonly JObject login = JObject.Parse("""
        {"ver":"1.1.0","pg":"com.example","ver_code":3,"d":true,"relogin":false,"conf_hash":"abc",
         "crypt_info":{"uid":"u1","aid":"device-1","crack_conf":false},"game_settings":true,
         "game_settings_info":{"hash":"h","zip":false},"extra_fields":["basic","personal"]}
        """);

    /// <summary>
    /// For this sample the sum is 10 * 1 + 13, the last being the length of "Task_3_reward".
    /// </summary>
    [Benchmark(Baseline = true)]
    public int CreditReportByKeys() => Int(credit, "change") * Int(credit, "times", 1) + (credit.Value<string>("from")?.Length ?? 0);

    [Benchmark]
    public int CreditReportAsRecord()
    {
        // The callback gives times the same 1 that the keyed read passes as its fallback.
        var report = RequestReader.Read<C2S_update_credit_data>(credit, static d => d.times = 1);
        return report.change * report.times + (report.from?.Length ?? 0);
    }

    [Benchmark]
    public int LoginByKeys()
    {
        // A missing crypt_info becomes an empty object, while missing settings stay null and add 0
        // below.
        var crypt = login["crypt_info"] as JObject ?? new JObject();
        var settings = login["game_settings_info"] as JObject;
        return Text(crypt, "aid").Length + Text(crypt, "uid").Length + (login.Value<string>("conf_hash")?.Length ?? 0) +
               (settings?.Value<string>("hash")?.Length ?? 0) + Strings(login["extra_fields"]).Count;
    }

    [Benchmark]
    public int LoginAsRecord()
    {
        var data = RequestReader.Read<C2S_reg_login_data>(login);
        // Gives the keyed sum, here 8 + 2 + 3 + 1 + 2 = 16; a missing block or member adds 0.
        return (data.crypt_info?.aid?.Length ?? 0) + (data.crypt_info?.uid?.Length ?? 0) + (data.conf_hash?.Length ?? 0) +
               (data.game_settings_info?.hash?.Length ?? 0) + (data.extra_fields?.Count ?? 0);
    }
}
