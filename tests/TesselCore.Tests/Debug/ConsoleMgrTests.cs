using Engine.Diagnostics;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Debug;

namespace TesselCore.Tests.Debug;

public sealed class ConsoleMgrTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly TempDataFolder data = new();
    private readonly List<string> reports = new();

    public ConsoleMgrTests()
    {
        ChannelDispatcher.Instance!.AddListener(ChannelRawMsg.ReportError, p => reports.Add((string)p!));
    }

    public void Dispose()
    {
        ConsoleMgr.ExistingInstance?.Dispose();
        ConsoleMgr.OpenWriter = static p => new StreamWriter(new FileStream(p, FileMode.Create, FileAccess.Write, FileShare.ReadWrite));
        EngineSettings.DebugMode = true;
        data.Dispose();
        engine.Dispose();
    }

    private string[] LogLines()
    {
        ConsoleMgr.Instance.Dispose();
        return File.ReadAllLines(Directory.GetFiles(Path.Combine(data.Path, "Log"), "Received_*")[0]);
    }

    [Fact]
    public void Each_kind_is_written_with_its_tag_and_only_asserts_warnings_and_errors_carry_a_stack()
    {
        ConsoleMgr.Instance.Init();
        EngineLog.Info("plain");
        EngineLog.Assert(false, "broke");
        EngineLog.Warning("careful");
        EngineLog.Error("bad");
        var text = string.Join("\n", LogLines());
        Assert.Matches(@"\] \[INFO\] \(Log\): plain\n\[", text);
        Assert.Matches(@"\] \[DEBUG\] \(Assert\): broke\n +at ", text);
        Assert.Matches(@"\] \[WARN\] \(Warning\): careful\n +at ", text);
        Assert.Matches(@"\] \[ERROR\] \(Error\): bad\n +at (.|\n)*\|->EndReportError", text);
    }

    [Fact]
    public void Errors_and_exceptions_reach_the_report_masked_and_with_debug_off_no_file_is_touched()
    {
        EngineSettings.DebugMode = false;
        ConsoleMgr.Instance.Init();
        EngineLog.Error("token=abcdef1234567890");
        EngineLog.Exception(new InvalidOperationException("oops"));
        EngineLog.Info("fine");
        engine.Host.RunFrames(2);
        Assert.Equal(2, reports.Count);
        Assert.StartsWith("ERROR: ", reports[0], StringComparison.Ordinal);
        Assert.DoesNotContain("abcdef1234567890", reports[0], StringComparison.Ordinal);
        Assert.EndsWith("|->EndReportError", reports[0], StringComparison.Ordinal);
        Assert.StartsWith("EXCEPTION: System.InvalidOperationException: oops", reports[1], StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(data.Path, "Log")));
    }

    [Fact]
    public void An_error_the_bridge_logs_while_delivering_a_report_makes_no_new_report()
    {
        EngineSettings.DebugMode = false;
        ChannelDispatcher.Instance!.AddListener(ChannelRawMsg.ReportError, _ => ConsoleMgr.DeliverReport(() => EngineLog.Error("bridge failed")));
        ConsoleMgr.Instance.Init();
        EngineLog.Error("first");
        engine.Host.RunFrames(3);
        Assert.Single(reports);
    }

    [Fact]
    public void A_second_start_leaves_only_the_new_runs_two_files_and_tokens_reach_the_file_masked()
    {
        data.Write("Log/Received_old.log", "old");
        data.Write("Log/Unhandled_old.log", "old");
        ConsoleMgr.Instance.Init();
        EngineLog.Info("login token=abcdef1234567890");
        var files = Directory.GetFiles(Path.Combine(data.Path, "Log")).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(2, files.Length);
        Assert.All(files, f => Assert.DoesNotContain("old", f!, StringComparison.Ordinal));
        Assert.Matches(@"^Received_\d{4}-\d\d-\d\d_\d\d\.\d\d\.\d\d\.log$", files[0]);
        Assert.DoesNotContain("abcdef1234567890", string.Join("\n", LogLines()), StringComparison.Ordinal);
    }

    [Fact]
    public void Eight_threads_of_a_thousand_lines_give_eight_thousand_whole_lines()
    {
        ConsoleMgr.Instance.Init();
        var threads = Enumerable.Range(0, 8).Select(t => new Thread(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                EngineLog.Info($"thread {t} line {i} end");
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join(TimeSpan.FromSeconds(30)));
        var lines = LogLines().Where(l => l.Contains("(Log): thread", StringComparison.Ordinal)).ToList();
        Assert.Equal(8000, lines.Count);
        Assert.All(lines, l => Assert.EndsWith(" end", l, StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_writer_logs_its_failure_once_without_recursion()
    {
        ConsoleMgr.OpenWriter = static _ => new FailingWriter();
        using var log = new LogCapture();
        ConsoleMgr.Instance.Init();
        EngineLog.Info("one");
        Assert.Single(log.Errors, e => e.StartsWith("[ConsoleMgr]OnLogReceivedCallback Exception:", StringComparison.Ordinal));
        EngineLog.Info("two");
        Assert.Equal(2, log.Errors.Count);
    }

    [Fact]
    public void An_unhandled_exception_is_written_to_its_own_file()
    {
        ConsoleMgr.Instance.Init();
        ConsoleMgr.Instance.OnUnresolvedExceptionCallback(null, new UnhandledExceptionEventArgs(new InvalidOperationException("crash"), true));
        var path = ConsoleMgr.Instance.ExceptionFilePath!;
        ConsoleMgr.Instance.Dispose();
        var text = File.ReadAllText(path);
        Assert.Matches(@"^\[.+\] \[ERROR\] \(UnresolvedException\): \nExceptionMessage:crash IsTerminating:True\n", text);
        Assert.Contains("Exception:System.InvalidOperationException: crash", text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(LogLevel.Error, "ERROR", "Error")]
    [InlineData(LogLevel.Assert, "DEBUG", "Assert")]
    [InlineData(LogLevel.Warning, "WARN", "Warning")]
    [InlineData(LogLevel.Info, "INFO", "Log")]
    [InlineData(LogLevel.Exception, "ERROR", "Exception")]
    [InlineData((LogLevel)9, "", "")]
    public void Kinds_have_their_tags_and_names(LogLevel type, string tag, string name)
    {
        Assert.Equal(tag, ConsoleMgr.GetLevelTag(type));
        Assert.Equal(name, ConsoleMgr.GetLogTypeName(type));
    }

    [Fact]
    public void A_run_started_at_a_time_names_its_files_by_it() =>
        Assert.Equal("2024-03-05_14.07.09.log", ConsoleMgr.FileStamp(new DateTime(2024, 3, 5, 14, 7, 9, DateTimeKind.Local)));

    private sealed class FailingWriter : StringWriter
    {
        public override void WriteLine(System.Text.StringBuilder? value) => throw new IOException("disk full");
    }
}
