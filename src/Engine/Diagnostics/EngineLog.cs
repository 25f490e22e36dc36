namespace Engine.Diagnostics;

/// <summary>
/// The engine's log. Accepts lines from any thread; every line is handed to the subscribers of
/// <see cref="MessageLogged"/> on the thread that wrote it (file capture, console, on-screen viewers).
/// </summary>
public static class EngineLog
{
    /// <summary>Raised for every line: text, stack trace (may be empty), level.</summary>
    public static event Action<string, string, LogLevel>? MessageLogged;

    /// <summary>When true every line is also written to standard output.</summary>
    public static bool MirrorToConsole { get; set; }

    private static readonly object ConsoleLock = new();

    public static void Info(object? message, object? context = null) => Write(Text(message), string.Empty, LogLevel.Info);

    public static void Warning(object? message, object? context = null) => Write(Text(message), string.Empty, LogLevel.Warning);

    public static void Error(object? message, object? context = null) => Write(Text(message), string.Empty, LogLevel.Error);

    public static void Exception(Exception exception) =>
        Write(exception.GetType().FullName + ": " + exception.Message, exception.StackTrace ?? string.Empty, LogLevel.Exception);

    public static void Write(string text, string stackTrace, LogLevel level)
    {
        if (MirrorToConsole)
        {
            lock (ConsoleLock)
            {
                var writer = level == LogLevel.Info ? Console.Out : Console.Error;
                writer.WriteLine(level == LogLevel.Info ? text : $"[{level}] {text}");
            }
        }

        var handlers = MessageLogged;
        if (handlers == null)
        {
            return;
        }

        foreach (Action<string, string, LogLevel> handler in handlers.GetInvocationList())
        {
            try
            {
                handler(text, stackTrace, level);
            }
            catch (Exception ex)
            {
                // A broken sink must not take the writer down with it.
                lock (ConsoleLock)
                {
                    Console.Error.WriteLine("[EngineLog] log handler failed: " + ex.Message);
                }
            }
        }
    }

    private static string Text(object? message) => message?.ToString() ?? "Null";
}
