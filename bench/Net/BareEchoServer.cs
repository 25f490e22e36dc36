/*
 * Starts a Kestrel host on loopback that returns received bytes unchanged, so a load run against
 * it times the socket stack without any request handling. The caller appends Path to the returned
 * base address and owns the host, which it must dispose.
 */
using System.Net;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Bench.Net;

/// <summary>The baseline of the network benchmarks: a bare Kestrel WebSocket endpoint that sends every frame back.</summary>
public static class BareEchoServer
{
    public const string Path = "/echo";

    /// <summary>Starts the echo on a free loopback port; returns the host and its ws:// base address.</summary>
    public static async Task<(WebApplication Host, string BaseUrl)> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0));
        var echo = builder.Build();
        // This must run ahead of the endpoint, or AcceptWebSocketAsync throws for want of the
        // WebSocket feature.
        echo.UseWebSockets();
        echo.Map(Path, async (HttpContext context) =>
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            var buffer = new byte[64 * 1024];
            while (socket.State == WebSocketState.Open)
            {
                var result = await socket.ReceiveAsync(buffer.AsMemory(), CancellationToken.None);
                if (result.MessageType == WebSocketMessageType.Close)
                {
                    break;
                }

                // Passing EndOfMessage on keeps message bounds: a 100 KB message overfills the 64
                // KB buffer, so it goes back in two or more pieces that the client still reads as
                // one message.
                await socket.SendAsync(buffer.AsMemory(0, result.Count), result.MessageType, result.EndOfMessage, CancellationToken.None);
            }
        });
        await echo.StartAsync();
        // Port 0 lets the system choose, so the real port can be read only after StartAsync.
        var address = echo.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return (echo, address.Replace("http://", "ws://", StringComparison.Ordinal));
    }
}
