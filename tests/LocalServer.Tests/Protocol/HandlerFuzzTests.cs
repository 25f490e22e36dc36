/*
 * Calls the protocol handler directly, without a network, with 20,000 random requests on one
 * logged-in session. Message names come from the catalogue by reflection, and RandomValue builds
 * the ids and payloads. An exception from Handle fails the test by itself; otherwise a reply must
 * be null or have an S2C_ type. The fixed seed generates the same requests each run, so a failure
 * can be reproduced.
 */
using System.Net.WebSockets;
using System.Reflection;
using LocalServer.Content;
using LocalServer.Faults;
using LocalServer.Hosting;
using LocalServer.Protocol;
using LocalServer.Sessions;
using LocalServer.Storage;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Protocol.MessageIds;

namespace LocalServer.Tests.Protocol;

public sealed class HandlerFuzzTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so each gets its own directory. The store is disposed
    /// when the test method ends, before Dispose deletes the files.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("handler-fuzz-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void Hostile_requests_get_an_answer_or_nothing_and_never_throw()
    {
        var options = new LocalServerOptions { DataDir = dir };
        using var store = new PlayerStore(dir);
        var handler = new ProtocolHandler(store, new ServerContent(dir), options, () => 1_767_000_000, () => 1, () => 1);
        // The session needs a socket to exist, but an empty memory stream is enough because
        // replies are taken from Handle's return value.
        var session = new GameSession(WebSocket.CreateFromStream(new MemoryStream(), new WebSocketCreationOptions()), handler, new FaultScript(), options);
        // Must come first: without a login the requests would be answered as unlogined and would
        // not reach their own handling.
        var login = handler.Handle(session, ClientRequest.Parse("""{"id":1,"type":"C2S_reg_login","data":{}}""")!)!;
        Assert.Equal("S2C_reg_login", login.Type);

        // The login message stays in the list, so logging in again in mid-session is tried too.
        var names = typeof(ProtoNames).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetValue(null)!)
            .Where(n => n.StartsWith("C2S_", StringComparison.Ordinal)).ToArray();
        var keys = new[] { "id", "type", "data", "change", "times", "credit", "amount", "code", "phone_number", "fields", "ids", "timeout", "price_type", "uid", "uids", "id_list", "data_list", "msg", "name", "state", "ad", "extra", "cost", "cost_type", "country", "crypt_info", "game_settings_info", "extra_fields", "conf_hash" };
        var random = new Random(7);
        for (var i = 0; i < 20_000; i++)
        {
            var data = new JObject();
            for (var k = random.Next(6); k > 0; k--)
            {
                // Up to five fields are set through the indexer, so a key drawn twice overwrites
                // the first value instead of throwing.
                data[keys[random.Next(keys.Length)]] = RandomValue(random, 2);
            }

            // The id is a scalar, as its depth is 0. About one payload in eight is an arbitrary
            // value, often not an object at all.
            var request = new ClientRequest(RandomValue(random, 0), names[random.Next(names.Length)], random.Next(8) == 0 ? RandomValue(random, 1) : data);
            var reply = handler.Handle(session, request);
            if (reply is not null)
            {
                Assert.StartsWith("S2C_", reply.Type, StringComparison.Ordinal);
            }
        }
    }

    /// <summary>
    /// At depth 0 the draw stops at 6, which leaves only scalars; arrays and objects recurse with
    /// one level less, so nesting ends. Starting from 2 gives at most a container within a
    /// container.
    /// </summary>
    private static JToken RandomValue(Random random, int depth) => random.Next(depth > 0 ? 9 : 7) switch
    {
        0 => JValue.CreateNull(),
        1 => new JValue(random.Next(2) == 0),
        2 => new JValue(random.Next(int.MinValue, int.MaxValue)),
        3 => new JValue(random.NextDouble() * 1e12 * (random.Next(2) == 0 ? -1 : 1)),
        4 => new JValue(new string('x', random.Next(0, 80))),
        5 => new JValue(long.MaxValue),
        6 => new JValue("../../" + random.Next()),
        7 => new JArray(Enumerable.Range(0, random.Next(4)).Select(_ => RandomValue(random, depth - 1))),
        _ => new JObject(Enumerable.Range(0, random.Next(4)).Select(n => new JProperty("k" + n + random.Next(3), RandomValue(random, depth - 1)))),
    };
}
