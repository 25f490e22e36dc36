/*
 * Changes a player's credit through one server, stops it, and reads the balance back at login from
 * a second server on the same folder. The first is stopped and disposed before the second starts,
 * so only the uid and the folder's files carry over.
 */
using ZizuzirUru.Protocol.Records;

namespace LocalServer.Tests.Storage;

/// <summary>Player state kept in the data folder.</summary>
[Collection(ClientSideCollection.Name)]
public sealed class PlayerStateTests
{
    [Fact]
    public async Task Player_state_survives_a_server_restart_on_the_same_data_folder()
    {
        var dir = Directory.CreateTempSubdirectory("localserver-restart-").FullName;
        string uid;
        await using (var first = await NetHarness.StartAsync(dir))
        {
            uid = first.Login().data!.uid!;
            first.Rpc<S2C_update_credit>(new C2S_update_credit { data = new C2S_update_credit_data { change = 21, times = 1 } });
            await first.Server.StopAsync();
        }

        await using var second = await NetHarness.StartAsync(dir);
        Assert.Equal(21, second.Login(uid).data!.basic!.credit);
        await second.Server.StopAsync();
        Directory.Delete(dir, true);
    }
}
