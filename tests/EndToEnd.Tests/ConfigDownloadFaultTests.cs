/*
 * Checks that start-up copes with a settings download that fails and with a kept copy that no
 * longer reads. Each test first adds a fault that swaps the settings address in the login reply,
 * leading the game to a badly behaved loopback server or to the local server's real file. The
 * launch follows, since the login reply is what delivers the address. Log lines, the kept file and
 * the loaded tables then show which way the game went.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using LocalServer.Content;
using LocalServer.Faults;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Config;
using ZizuzirUru.Main.Startup;

namespace EndToEnd.Tests;

public sealed class ConfigDownloadFaultTests
{
    /// <summary>
    /// The names pick the reply in BadContentServer.Answer: none at all, a body shorter than
    /// declared, and a complete body that is no configuration.
    /// </summary>
    [Theory]
    [InlineData("silent")]
    [InlineData("cut short")]
    [InlineData("garbage")]
    public async Task A_settings_download_that_fails_reaches_the_main_scene_on_the_packaged_tables(string fault)
    {
        using var content = new BadContentServer(fault);
        await using var game = await GameAgainstServer.StartServerAsync();
        PointSettingsAt(game, content.Url("v2_settings.json"));
        game.Launch();
        game.RunUntil(() => game.Logged("<color=green>[MainScene]ShowScene</color>"), "the main scene", 40);

        AssertPackagedTables(game);
        Assert.Contains("[LoginObsoleteConfig]Update Config Failed", game.Lines);
        Assert.DoesNotContain("[LoginObsoleteConfig]Update Config Succeed", game.Lines);
        // A failed download must leave no file behind, or the next start would find a broken copy.
        Assert.False(File.Exists(LoginObsoleteConfig.PathFor("v2_settings")));
    }

    [Fact]
    public async Task A_kept_download_that_no_longer_reads_is_dropped_and_fetched_again()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        // This address serves the real file, so the first run leaves a good kept copy to damage.
        var url = "http://127.0.0.1:" + game.Server.Port + "/files/" + ServerContent.ClientConfigFileName;
        PointSettingsAt(game, url);
        game.Launch();
        game.RunUntilShown();
        Assert.Contains("[LoginObsoleteConfig]Update Config Succeed", game.Lines);
        var kept = LoginObsoleteConfig.PathFor(LoginObsoleteConfig.NameOf(url))!;
        Assert.True(LoginObsoleteConfig.TryLoadLocalConfig());

        File.WriteAllText(kept, "no longer a configuration");
        // A fault is used up by the request it matches, so the second login needs its own.
        PointSettingsAt(game, url);
        game.Relaunch();
        game.RunUntilShown();

        Assert.Contains(game.Lines, l => l.StartsWith("[LoginObsoleteConfig]The kept configuration", StringComparison.Ordinal));
        Assert.Contains("[LoginObsoleteConfig]Update Config Succeed", game.Lines);
        // Loading from disk again proves that the new download replaced the damaged file.
        Assert.True(LoginObsoleteConfig.TryLoadLocalConfig());
        AssertPackagedTables(game);
    }

    private static void PointSettingsAt(GameAgainstServer game, string url) =>
        game.Server.Faults.Add(new Fault(FaultKind.PatchReply, "C2S_reg_login", DataPatch: new JObject { ["game_settings_url"] = url }));

    /// <summary>
    /// Looks for working tables: no parser or model errors, one known key and at least one task.
    /// These checks hold for packaged and downloaded tables alike, so both tests use them.
    /// </summary>
    private static void AssertPackagedTables(GameAgainstServer game)
    {
        Assert.DoesNotContain("[JsonConfigParser]Error: No Read Any Config!", game.Lines);
        Assert.DoesNotContain(game.Errors, e => e.StartsWith("[VOModel]", StringComparison.Ordinal));
        Assert.NotNull(ExchangeCommonVOModel.Instance.GetVOByStaticKey("InviteRewardPPCash"));
        Assert.True(TaskVOModel.Instance.GetCount() > 0);
    }

    /// <summary>An HTTP peer on loopback that answers every request the same bad way.</summary>
    private sealed class BadContentServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port; Url reads the chosen one from LocalEndpoint,
        /// which is why the constructor starts the listener.
        /// </summary>
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource stop = new();
        /// <summary>
        /// Keeps the accepted clients until Dispose, so that a silent connection stays open. Access
        /// is locked because the accept loop adds to the list while the test thread may be
        /// disposing.
        /// </summary>
        private readonly List<TcpClient> held = new();
        private readonly string fault;

        public BadContentServer(string fault)
        {
            this.fault = fault;
            listener.Start();
            // Runs unawaited in the background until stop is cancelled; the exceptions that
            // stopping causes are caught inside the loop.
            _ = AcceptLoop();
        }

        public string Url(string file) => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + "/files/" + file;

        public void Dispose()
        {
            // Cancelling comes first, so that pending accepts, reads and writes end before their
            // sockets close. The token source goes last because those tasks use its token.
            stop.Cancel();
            listener.Dispose();
            lock (held)
            {
                foreach (var client in held)
                {
                    client.Dispose();
                }
            }

            stop.Dispose();
        }

        private async Task AcceptLoop()
        {
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    var client = await listener.AcceptTcpClientAsync(stop.Token);
                    lock (held)
                    {
                        held.Add(client);
                    }

                    // Not awaited, so a client left without an answer does not keep the next one
                    // from being accepted.
                    _ = Answer(client);
                }
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // Stopped.
            }
        }

        private async Task Answer(TcpClient client)
        {
            try
            {
                var stream = client.GetStream();
                var request = new byte[4096];
                // What was asked makes no difference to the reply, so a single read is enough and
                // its length is ignored.
                _ = await stream.ReadAsync(request, stop.Token);
                // The short reply declares 5000 bytes and sends 10. The garbage one declares 21
                // and sends exactly 21, so only its content is wrong.
                var reply = fault switch
                {
                    "cut short" => "HTTP/1.1 200 OK\r\nContent-Length: 5000\r\n\r\n{\"tables\":",
                    "garbage" => "HTTP/1.1 200 OK\r\nContent-Length: 21\r\nConnection: close\r\n\r\nnot a configuration!!",
                    _ => null,
                };
                if (reply == null)
                {
                    return; // Silent: the connection stays open and nothing comes.
                }

                await stream.WriteAsync(Encoding.ASCII.GetBytes(reply), stop.Token);
                await stream.FlushAsync(stop.Token);
                // Ending the connection here makes the short body a truncated one rather than a
                // slow one.
                client.Client.Shutdown(SocketShutdown.Both);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
                // The game hung up, or the test ended.
            }
        }
    }
}
