using LocalServer;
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
        var port = server.StartAsync(0).WaitAsync(StartTimeout).GetAwaiter().GetResult();
        var embedded = new EmbeddedServer(server, port);
        AppEnvConfig.ServerUrlOverride = [embedded.Url];
        return embedded;
    }

    public void Dispose()
    {
        AppEnvConfig.ServerUrlOverride = null;
        try
        {
            server.DisposeAsync().AsTask().WaitAsync(StopTimeout).GetAwaiter().GetResult();
        }
        catch (TimeoutException)
        {
            Console.Error.WriteLine("LocalServer: did not stop in time");
        }
    }
}
