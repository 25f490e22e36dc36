using System.Globalization;
using System.Runtime.InteropServices;

namespace LocalServer.Hosting;

public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var options = new LocalServerOptions();
        var port = 8080;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--port" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p is >= 0 and <= 65535:
                    port = p;
                    i++;
                    break;
                case "--data-dir" when i + 1 < args.Length:
                    options.DataDir = Path.GetFullPath(args[++i]);
                    break;
                default:
                    Console.Error.WriteLine("usage: LocalServer --port N --data-dir DIR");
                    return 2;
            }
        }

        ServerSettings.Apply(options, Environment.GetEnvironmentVariable);
        // SIGTERM and Ctrl+C both end in the same clean stop; the default handling would kill the process mid-change.
        // They are caught before the address is announced, so a stop sent as soon as it is known is not lost.
        var done = new TaskCompletionSource();
        void OnSignal(PosixSignalContext context)
        {
            context.Cancel = true;
            done.TrySetResult();
        }

        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        await using var server = new LocalGameServer(options, logToConsole: true);
        var bound = await server.StartAsync(port);
        Console.WriteLine("LocalServer listening on ws://127.0.0.1:" + bound.ToString(CultureInfo.InvariantCulture) + LocalGameServer.SocketPaths[0] + " (data " + options.DataDir + ")");

        await done.Task;
        server.Log.Info("stop signal received");
        await server.StopAsync();
        return 0;
    }
}
