using LocalServer;
using TesselCore.Utils;
using ZizuzirUru.Main;

namespace ZizuzirUru.Desktop;

/// <summary>The local game server running in the game's own process, on a free loopback port, for one run.</summary>
public sealed class EmbeddedServer : IDisposable
{
    public const string DataFolderName = "LocalServer";

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(10);

    private readonly LocalGameServer server;

    private EmbeddedServer(LocalGameServer server, int port)
    {
        this.server = server;
        Port = port;
    }

    public int Port { get; }

    /// <summary>The address list the game connects to; the game appends its server path.</summary>
    public string Url => "ws://127.0.0.1:" + Port.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + AppEnvConfig.ProductWord + "/";

    public LocalGameServer Server => server;

    /// <summary>Starts the server with its data under the game's data folder and points the game at it.</summary>
    public static EmbeddedServer Start(string dataFolder)
    {
        var options = new LocalServerOptions { DataDir = Path.Combine(dataFolder, DataFolderName) };
        Directory.CreateDirectory(options.DataDir);
        ServerSettings.Apply(options, Environment.GetEnvironmentVariable);
        var server = new LocalGameServer(options);
        var starting = server.StartAsync(0);
        if (!starting.Wait(StartTimeout))
        {
            throw new InvalidOperationException("the local server did not start in time");
        }

        var port = starting.CompletedResult();
        var embedded = new EmbeddedServer(server, port);
        AppEnvConfig.ServerUrlOverride = [embedded.Url];
        return embedded;
    }

    public void Dispose()
    {
        AppEnvConfig.ServerUrlOverride = null;
        if (!server.DisposeAsync().AsTask().Wait(StopTimeout))
        {
            Console.Error.WriteLine("LocalServer: did not stop in time");
        }
    }
}
