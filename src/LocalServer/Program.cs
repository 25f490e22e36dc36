/*
 * Starts the game server from the command line and keeps it running until Ctrl+C or process exit,
 * then stops it and returns 0. Arguments are read first, then the environment is applied to the
 * same options before the server is built.
 */
using System.Globalization;

namespace LocalServer;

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
                // Takes digits only, without sign or spaces; a missing or out-of-range value falls
                // to the usage message and exit code 2.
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
        await using var server = new LocalGameServer(options);
        var bound = await server.StartAsync(port);
        Console.WriteLine("LocalServer listening on ws://127.0.0.1:" + bound.ToString(CultureInfo.InvariantCulture) + LocalGameServer.SocketPaths[0] + " (data " + options.DataDir + ")");
        var done = new TaskCompletionSource();
        Console.CancelKeyPress += (_, e) =>
        {
            // Keeps the runtime from ending the process at once, so StopAsync can run.
            e.Cancel = true;
            done.TrySetResult();
        };
        AppDomain.CurrentDomain.ProcessExit += (_, _) => done.TrySetResult();
        await done.Task;
        await server.StopAsync();
        return 0;
    }
}
