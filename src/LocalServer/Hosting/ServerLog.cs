using System.Globalization;
using TesselCore.Data;

namespace LocalServer.Hosting;

/// <summary>
/// The server's own log: one line per event to the console and to "localserver.log" in the data folder. Values
/// that may be secret or personal are masked before they get here; only message types and reasons are written.
/// </summary>
public sealed class ServerLog : IDisposable
{
    public const string FileName = "localserver.log";

    private readonly object gate = new();
    private readonly bool toConsole;
    private StreamWriter? file;

    /// <summary>A log to the console and the data folder's file; without a folder and console it only raises <see cref="Written"/>.</summary>
    public ServerLog(string? dataDir, bool toConsole)
    {
        this.toConsole = toConsole;
        if (dataDir is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(dataDir);
            file = new StreamWriter(new FileStream(Path.Combine(dataDir, FileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("LocalServer: log file unavailable (" + e.GetType().Name + "); logging to the console only");
        }
    }

    /// <summary>Each line as written, for tests and hosts.</summary>
    public event Action<string>? Written;

    public void Info(string text) => Write("INFO", text);

    public void Warning(string text) => Write("WARN", text);

    public void Error(string text) => Write("ERROR", text);

    /// <summary>A player id as the log shows it: masked, or "(no login)" for a session that never logged in.</summary>
    public static string Player(string? uid) => string.IsNullOrEmpty(uid) ? "(no login)" : SensitiveDataMask.Mask(uid);

    private void Write(string level, string text)
    {
        var line = TimeProvider.System.GetUtcNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + level + " " + text;
        lock (gate)
        {
            if (toConsole)
            {
                (level == "INFO" ? Console.Out : Console.Error).WriteLine(line);
            }

            try
            {
                file?.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                file = null;
            }
        }

        Written?.Invoke(line);
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
