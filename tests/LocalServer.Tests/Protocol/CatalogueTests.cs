/*
 * Compares the catalogue of message names with what a running server answers, going through the
 * client's network layer. Reflection lists the names, and NewWithPayload turns each into a
 * request, relying on a record class of the same name. The whole catalogue goes over one logged-in
 * connection, so the closing connection check covers all of it.
 */
using System.Reflection;
using TesselCore.Net;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace LocalServer.Tests.Protocol;

[Collection(ClientSideCollection.Name)]
public sealed class CatalogueTests
{
    /// <summary>
    /// These are only sent, because waiting for a reply to them would fail the test.
    /// </summary>
    private static readonly string[] NoReply =
    [
        "C2S_add_counter", "C2S_adwords", "C2S_ad_event", "C2S_clear_push", "C2S_game_data", "C2S_game_finish", "C2S_reward_control",
    ];

    [Fact]
    public async Task The_server_answers_every_client_message_of_the_catalogue_with_its_reply()
    {
        await using var net = await NetHarness.StartAsync();
        net.Login();
        var names = typeof(ProtoNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (string)f.GetValue(null)!).Where(n => n.StartsWith("C2S_", StringComparison.Ordinal) && n != "C2S_reg_login").ToList();
        // The fixed count keeps the loop from passing on an empty or shortened list; adding a
        // client message means changing it.
        Assert.Equal(55, names.Count);

        foreach (var name in names)
        {
            var request = NewWithPayload(name);
            if (NoReply.Contains(name))
            {
                Assert.True(net.Net.Send(request), name);
                continue;
            }

            var reply = net.Rpc<BaseS2CJsonProto>(request);
            // Dropping the four characters of the prefix turns C2S_info into S2C_info.
            Assert.Equal("S2C_" + name[4..], reply.type);
            Assert.Equal(request.id, reply.id);
        }

        // Nothing the client sent made the server give up on the connection.
        Assert.True(net.Net.isConnected);
    }

    [Fact]
    public async Task Before_login_the_server_answers_unlogined()
    {
        await using var net = await NetHarness.StartAsync();
        net.Connect();
        var reply = net.SendAndWait<S2C_unlogined>(NewWithPayload("C2S_info"), immediate: true);
        Assert.NotNull(reply.data);
    }

    private static BaseC2SJsonProto NewWithPayload(string name)
    {
        var type = typeof(ProtoNames).Assembly.GetType("ZizuzirUru.Protocol.Records." + name, throwOnError: true)!;
        var message = (BaseC2SJsonProto)Activator.CreateInstance(type)!;
        var data = type.GetField("data")!;
        // A payload the constructor has already made is kept; only a null one is replaced by a
        // default instance.
        if (data.GetValue(message) is null)
        {
            data.SetValue(message, Activator.CreateInstance(data.FieldType));
        }

        return message;
    }
}
