/*
 * Starts the embedded server on a chosen port, checks that its URL, the client's override and a
 * real TCP connection agree on that port, then checks that disposing the server clears the
 * override.
 */
using System.Net;
using System.Net.Sockets;
using ZizuzirUru.Main.App;

namespace ZizuzirUru.Desktop.Tests;

public class EmbeddedServerTests
{
    [Fact]
    public async Task The_embedded_server_listens_on_the_port_it_is_given_and_the_game_is_pointed_there()
    {
        using var data = new TempFolder("embedded-port-");
        int port = UnusedPort();

        using (var server = EmbeddedServer.Start(data.Path, port))
        {
            server.WaitUntilListening();

            Assert.Equal(port, server.Port);
            Assert.Equal([server.Url], AppEnvConfig.ServerUrlOverride!);
            Assert.StartsWith("ws://127.0.0.1:" + port + "/", server.Url, StringComparison.Ordinal);
            using var client = new TcpClient();
            await client.ConnectAsync(IPAddress.Loopback, port);
            Assert.True(client.Connected);
        }

        Assert.Null(AppEnvConfig.ServerUrlOverride);
    }

    /// <summary>
    /// Port 0 makes the system pick a free port; the probe closes on return, leaving the port for
    /// the server.
    /// </summary>
    private static int UnusedPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
