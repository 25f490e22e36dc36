namespace Engine.Diagnostics;

/// <summary>
/// The engine's log. Accepts lines from any thread; every line is handed to the subscribers of
/// <see cref="MessageLogged"/> on the thread that wrote it (file capture, console, on-screen viewers).
/// </summary>
public static class EngineLog
{
    /// <summary>Raised for every line: text, stack trace (may be empty), level.</summary>
    public static event Action<string, string, LogLevel>? MessageLogged;

    /// <summary>
    /// Raised for warnings, errors, asserts and exceptions, never for information lines: for a sink that keeps only
    /// problems, so that an information line nobody reads need not be built (<see cref="InfoRead"/>).
    /// </summary>
    public static event Action<string, string, LogLevel>? ProblemLogged;

    /// <summary>Raised on the main thread, once per frame, for the lines written since the last frame.</summary>
    public static event Action<string, string, LogLevel>? MainThreadMessageLogged;

    /// <summary>When true every line is also written to standard output.</summary>
    public static bool MirrorToConsole { get; set; }

    private static readonly object ConsoleLock = new();

    /// <summary>Whether an information line reaches anyone: the console mirror or a subscriber of every line.</summary>
    public static bool InfoRead => MirrorToConsole || MessageLogged != null || MainThreadMessageLogged != null;

    public static void Info(object? message, object? context = null) => Write(Text(message), string.Empty, LogLevel.Info);

    public static void Warning(object? message, object? context = null) => Write(Text(message), Stack(), LogLevel.Warning);

    public static void Error(object? message, object? context = null) => Write(Text(message), Stack(), LogLevel.Error);

    /// <summary>Logs an assert line (with its stack) when the condition does not hold.</summary>
    public static void Assert(bool condition, object? message = null)
    {
        if (!condition)
        {
            Write(message == null ? "Assertion failed" : Text(message), Stack(), LogLevel.Assert);
        }
    }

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

        if (MainThreadMessageLogged != null)
        {
            lock (PendingLock)
            {
                Pending.Add((text, stackTrace, level));
            }
        }

        Deliver(MessageLogged, text, stackTrace, level);
        if (level != LogLevel.Info)
        {
            Deliver(ProblemLogged, text, stackTrace, level);
        }
    }

    private static void Deliver(Action<string, string, LogLevel>? handlers, string text, string stackTrace, LogLevel level)
    {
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

    /// <summary>Hands the lines queued since the last call to the main-thread subscribers; the host calls it each frame.</summary>
    public static void DeliverMainThreadMessages()
    {
        (string, string, LogLevel)[] lines;
        lock (PendingLock)
        {
            if (Pending.Count == 0)
            {
                return;
            }

            lines = Pending.ToArray();
            Pending.Clear();
        }

        var handlers = MainThreadMessageLogged;
        foreach (var (text, stack, level) in lines)
        {
            try
            {
                handlers?.Invoke(text, stack, level);
            }
            catch (Exception ex)
            {
                lock (ConsoleLock)
                {
                    Console.Error.WriteLine("[EngineLog] main-thread log handler failed: " + ex.Message);
                }
            }
        }
    }

    private static readonly object PendingLock = new();
    private static readonly List<(string, string, LogLevel)> Pending = new();

    private static string Text(object? message) => message?.ToString() ?? "Null";

    // Only built while someone listens: a stack trace is costly.
    private static string Stack() => MessageLogged == null && ProblemLogged == null ? string.Empty : new System.Diagnostics.StackTrace(2, false).ToString();
}
