using System.Globalization;
using System.Text;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.Data;
using TesselCore.Utils;

namespace TesselCore.Debug;

/// <summary>
/// Captures every engine log line: errors and exceptions go to the platform's error report in every build; in
/// debug builds each line is also written to this run's log file and each unhandled exception to a second file.
/// </summary>
public sealed class ConsoleMgr : Singleton<ConsoleMgr>
{
    private const string LogFolderName = "Log/";

    private static readonly string[] LevelTags = ["ERROR", "DEBUG", "WARN", "INFO", "ERROR"];
    private static readonly string[] LogTypeNames = ["Error", "Assert", "Warning", "Log", "Exception"];

    [ThreadStatic]
    private static bool writing;

    [ThreadStatic]
    private static bool delivering;

    private readonly object writeLock = new();
    private readonly char[] stampBuffer = new char[64];
    private TextWriter? logWriter;
    private TextWriter? exceptionWriter;
    private StringBuilder? logBuilder;
    private StringBuilder? exceptionBuilder;
    private readonly Subscriptions subs = new();
    private bool subscribedToEvery;

    public string? LogFilePath { get; private set; }

    public string? ExceptionFilePath { get; private set; }

    /// <summary>Where the writers are opened; tests swap in a failing one.</summary>
    public static Func<string, TextWriter> OpenWriter { get; set; } = DefaultOpenWriter;

    public static bool IsWriteLogFile => EngineSettings.DebugMode;

    public static string GetLevelTag(LogLevel type) => (uint)type < LevelTags.Length ? LevelTags[(int)type] : string.Empty;

    public static string GetLogTypeName(LogLevel type) => (uint)type < LogTypeNames.Length ? LogTypeNames[(int)type] : string.Empty;

    /// <summary>"yyyy-MM-dd_HH.mm.ss.log" of a run started at the given local time.</summary>
    public static string FileStamp(DateTime localTime) =>
        localTime.ToString("yyyy-MM-dd_HH.mm.ss", CultureInfo.InvariantCulture) + StoragePaths.LogFileExtension;

    public override void Init()
    {
        base.Init();
        if (IsWriteLogFile)
        {
            OpenFiles();
        }

        // Without a log file only problems are taken (for the error report), so information lines nobody reads are
        // not built. A second Init keeps the one subscription, unless the log file came or went.
        if (subs.Count > 0 && subscribedToEvery != IsWriteLogFile)
        {
            subs.Clear();
        }

        if (subs.Count == 0)
        {
            subscribedToEvery = IsWriteLogFile;
            if (subscribedToEvery)
            {
                subs.Add(() => EngineLog.MessageLogged += OnLogReceivedCallback, () => EngineLog.MessageLogged -= OnLogReceivedCallback);
            }
            else
            {
                subs.Add(() => EngineLog.ProblemLogged += OnLogReceivedCallback, () => EngineLog.ProblemLogged -= OnLogReceivedCallback);
            }

            subs.Add(
                () => AppDomain.CurrentDomain.UnhandledException += OnUnresolvedExceptionCallback,
                () => AppDomain.CurrentDomain.UnhandledException -= OnUnresolvedExceptionCallback);
        }
    }

    public override void Dispose()
    {
        DisposeBefore();
        base.Dispose();
        subs.Clear();

        lock (writeLock)
        {
            logBuilder?.Clear();
            exceptionBuilder?.Clear();
            logWriter?.Dispose();
            exceptionWriter?.Dispose();
            logWriter = exceptionWriter = null;
        }
    }

    public void OnLogReceivedCallback(string message, string stackTrace, LogLevel type)
    {
        if (IsDispose)
        {
            return;
        }

        if (type is LogLevel.Error or LogLevel.Exception)
        {
            message = message + "\n" + stackTrace + "|->EndReportError";
        }

        // An error the bridge logs while it delivers a report is not reported again: that would never end.
        if (type is LogLevel.Error or LogLevel.Exception && !delivering)
        {
            string report = (type == LogLevel.Error ? "ERROR: " : "EXCEPTION: ") + message;
            ChannelDispatcher.ExistingIn(Services)?.Dispatch(ChannelRawMsg.ReportError, SensitiveDataMask.MaskText(report));
        }

        // A failure logged by this handler comes back here on the same thread: reported above, never written.
        if (!IsWriteLogFile || logWriter == null || writing)
        {
            return;
        }

        if (type is LogLevel.Assert or LogLevel.Warning)
        {
            message = message + "\n" + stackTrace;
        }

        writing = true;
        try
        {
            string masked = SensitiveDataMask.MaskText(message) ?? string.Empty;
            lock (writeLock)
            {
                if (logWriter == null || logBuilder == null)
                {
                    return;
                }

                logBuilder.Clear();
                logBuilder.Append('[').Append(TimeStamp()).Append("] [").Append(GetLevelTag(type))
                    .Append("] (").Append(GetLogTypeName(type)).Append("): ").Append(masked);
                logWriter.WriteLine(logBuilder);
                logWriter.Flush();
            }
        }
        catch (Exception e)
        {
            LogUtil.LogErrorFormat("[ConsoleMgr]OnLogReceivedCallback Exception:{0}\nLogType: {1} Log: {2}", e.Message, type, SensitiveDataMask.MaskText(message));
        }
        finally
        {
            writing = false;
        }
    }

    /// <summary>Hands a report to the platform; errors logged meanwhile on this thread make no new report.</summary>
    public static void DeliverReport(Action deliver)
    {
        if (delivering)
        {
            return;
        }

        delivering = true;
        try
        {
            deliver();
        }
        finally
        {
            delivering = false;
        }
    }

    public void OnUnresolvedExceptionCallback(object? sender, UnhandledExceptionEventArgs args)
    {
        if (IsDispose || !IsWriteLogFile || exceptionWriter == null || args?.ExceptionObject is not Exception ex)
        {
            return;
        }

        WriteUnhandled(ex, args.IsTerminating);
    }

    /// <summary>Writes one unhandled-exception record (the run time's event calls it; so can a host that caught one).</summary>
    public void WriteUnhandled(Exception ex, bool isTerminating)
    {
        if (IsDispose || exceptionWriter == null)
        {
            return;
        }

        try
        {
            lock (writeLock)
            {
                if (exceptionWriter == null || exceptionBuilder == null)
                {
                    return;
                }

                var b = exceptionBuilder.Clear();
                b.Append('[').Append(TimeStamp()).Append("] [ERROR] (UnresolvedException): ").Append('\n')
                    .Append("ExceptionMessage:").Append(ex.Message).Append(" IsTerminating:").Append(isTerminating ? "True" : "False").Append('\n')
                    .Append("ExceptionSource:").Append(ex.Source).Append(" ExceptionStackTrace:").Append(ex.StackTrace).Append('\n')
                    .Append("Exception:").Append(ex);
                exceptionWriter.WriteLine(SensitiveDataMask.MaskText(b.ToString()));
                exceptionWriter.Flush();
            }
        }
        catch (Exception e)
        {
            LogUtil.LogErrorFormat("[ConsoleMgr]OnUnresolvedExceptionCallback Exception:{0}", e.Message);
        }
    }

    // The local time in the culture's long time form, written into one reused buffer (called under the write lock).
    private ReadOnlySpan<char> TimeStamp()
    {
        var culture = CultureInfo.CurrentCulture;
        var now = LocalNow();
        return now.TryFormat(stampBuffer, out int written, culture.DateTimeFormat.LongTimePattern, culture)
            ? stampBuffer.AsSpan(0, written)
            : now.ToLongTimeString();
    }

    private static DateTime LocalNow() => DateTime.SpecifyKind(TimeMgr.UtcClock(), DateTimeKind.Utc).ToLocalTime();

    private static TextWriter DefaultOpenWriter(string path) =>
        new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false));

    private void OpenFiles()
    {
        // Only the data folder's own "Log/" is ever emptied.
        var folder = ContentPath.Resolve(Application.PersistentDataPath, LogFolderName);
        if (folder == null)
        {
            LogUtil.LogError("[ConsoleMgr]the log folder is outside the data folder");
            return;
        }

        try
        {
            PathUtil.RecreateFolder(folder);
            string stamp = FileStamp(LocalNow());
            LogFilePath = Path.Combine(folder, StoragePaths.ReceivedLogPrefix + stamp);
            ExceptionFilePath = Path.Combine(folder, StoragePaths.UnhandledLogPrefix + stamp);
            Application.ConsoleLogPath = LogFilePath;
            lock (writeLock)
            {
                logBuilder = new StringBuilder(4096);
                exceptionBuilder = new StringBuilder(4096);
                logWriter = OpenWriter(LogFilePath);
                exceptionWriter = OpenWriter(ExceptionFilePath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError("[ConsoleMgr]could not open the log files: " + e.Message);
        }
    }
}
