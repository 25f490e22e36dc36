/*
 * Measures two logging paths: a frame of the debug console with a full log page, and a single
 * record going through ConsoleMgr. Each setup points the persistent data path at a new temporary
 * folder before it initialises the manager it measures. The console class does its filling in
 * setup and then runs one frame per call, while the record class keeps two writers open until
 * cleanup.
 */
using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Debug;

namespace Bench.Debug;

/// <summary>One headless frame of the console open on its log page, holding 10,000 lines.</summary>
[MemoryDiagnoser]
public class ConsoleLogPageBenchmarks
{
    public const int Lines = 10_000;

    private EngineHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60.0));
        Application.PersistentDataPathOverride = Directory.CreateTempSubdirectory("bench-console-").FullName;
        FrameRootNames.EngineSingleton = new SceneObject(FrameRootNames.EngineSingletonName);
        EngineSettings.DebugConsoleEnabled = true;
        var mgr = AssistDebugMgr.Instance!;
        mgr.Init();
        // Init and these frames come before console is read, since the next line takes it as
        // already created.
        host.RunFrames(2);
        var console = mgr.console!;
        console.ShowFullWindow = true;
        var page = console.ConsoleWindow;
        page.MaxLine = Lines;
        for (int i = 0; i < Lines; i++)
        {
            // Each 50 lines hold one warning, one error, one exception and 47 infos, so the 10,000
            // lines have 200 of each of the first three and 9,400 infos.
            var kind = (i % 50) switch { 7 => LogLevel.Warning, 23 => LogLevel.Error, 41 => LogLevel.Exception, _ => LogLevel.Info };
            page.OnLogMessageReceived("[Bench]line " + i + " of the running game, long enough to be cut to the row", "at Bench.Frame()\nat Bench.Run()", kind);
        }

        // Runs the work that the fill leaves behind before anything is measured.
        host.RunFrames(60);
    }

    [Benchmark]
    public void FrameOnLogPageWith10000Lines() => host.RunFrames(1);
}

/// <summary>One record through the console manager (mask, format, write, flush) beside a bare write and flush of the same text.</summary>
[MemoryDiagnoser]
public class ConsoleMgrRecordBenchmarks
{
    private const string Message = "[Net]login reply uid=1234567 token=9f8e7d6c5b4a39281706f5e4d3c2b1a0 server=zone-3 ok";

    private ConsoleMgr mgr = null!;
    private StreamWriter bare = null!;
    private string folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("bench-consolemgr-").FullName;
        Application.PersistentDataPathOverride = folder;
        EngineSettings.DebugMode = true;
        mgr = ConsoleMgr.Instance;
        mgr.Init();
        // Lies in the same folder as the manager's data path, so both writers work on the same
        // disk; the encoding writes no byte order mark.
        bare = new StreamWriter(new FileStream(Path.Combine(folder, "bare.log"), FileMode.Create, FileAccess.Write, FileShare.ReadWrite), new System.Text.UTF8Encoding(false));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bare.Dispose();
        mgr.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareWriteLineAndFlush()
    {
        bare.WriteLine(Message);
        // Without a flush per line, most calls would only copy text into the writer's buffer.
        bare.Flush();
    }

    [Benchmark]
    public void ConsoleMgrRecord() => mgr.OnLogReceivedCallback(Message, string.Empty, LogLevel.Info);
}
