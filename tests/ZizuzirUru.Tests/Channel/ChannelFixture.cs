/*
 * Replaces process-wide engine state for the length of one test and puts it back afterwards. The
 * constructor points storage at a folder of its own, builds a headless host on a clock that the
 * test steps by running frames, and starts recording log lines; Dispose undoes this. Because the
 * state is static, two fixtures alive at the same time would overwrite each other's settings.
 */
using Engine.Diagnostics;
using Engine.Host;
using Engine.Scene;
using Engine.Storage;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Data;
using TesselCore.Utils;
using ZizuzirUru.Channel;

namespace ZizuzirUru.Tests.Channel;

/// <summary>
/// A headless engine on a manual clock in a fresh data folder, with the framework root in place and the log
/// captured; disposing forgets the bridges and destroys every object.
/// </summary>
public sealed class ChannelFixture : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "zz-channel-" + Guid.NewGuid().ToString("N"));
    private readonly object gate = new();
    private readonly List<(string Text, LogLevel Level)> lines = new();
    /// <summary>
    /// Read at construction, before a test body can swap the source, so that Dispose can hand the
    /// earlier delegate back.
    /// </summary>
    private readonly Func<NetworkReachability> reachability = NetworkUtil.ReachabilitySource;

    public ChannelFixture()
    {
        Directory.CreateDirectory(dataDir);
        // Set before Prefs.Reload, so the reload works against this new folder and not the one
        // used before.
        Application.PersistentDataPathOverride = dataDir;
        Prefs.Reload();
        Clock = new ManualClock(1.0 / 60);
        Host = EngineHost.CreateHeadless(Clock);
        FrameRootNames.FrameRoot = new SceneObject(FrameRootNames.FrameRootName);
        FrameRootNames.EngineSingleton = new SceneObject(FrameRootNames.EngineSingletonName);
        EngineLog.MessageLogged += OnLine;
    }

    public EngineHost Host { get; }

    public ManualClock Clock { get; }

    public string DataDir => dataDir;

    public List<string> Infos => Snapshot(LogLevel.Info);

    public List<string> Errors => Snapshot(LogLevel.Error);

    public List<string> Warnings => Snapshot(LogLevel.Warning);

    public void ClearLog()
    {
        lock (gate)
        {
            lines.Clear();
        }
    }

    /// <summary>Runs frames until at least the given seconds of clock time have passed.</summary>
    public void RunSeconds(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds * 60) + 1);

    public void Dispose()
    {
        // Unhooked first, so lines logged during the teardown below are not recorded.
        EngineLog.MessageLogged -= OnLine;
        ChannelFacade.Dispose();
        PlatformBridges.Dispose();
        NetConst.NetAvailableProvider = null;
        NetworkUtil.ReachabilitySource = reachability;
        Application.Platform = RuntimePlatform.Desktop;
        Application.ClipboardProvider = new MemoryClipboard();
        ChannelDispatcher.ExistingInstance?.Clear();
        TestSupport.EngineFixture.DestroyAllRoots();

        FrameRootNames.FrameRoot = null;
        FrameRootNames.EngineSingleton = null;
        Application.PersistentDataPathOverride = null;
        try
        {
            // Runs after the path override is cleared. A folder that cannot be removed because of
            // an IOException is left behind and does not fail the test.
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
    }

    private List<string> Snapshot(LogLevel level)
    {
        lock (gate)
        {
            // ToList runs the query inside the lock, so the caller gets a copy it can enumerate
            // while further lines are logged.
            return lines.Where(l => l.Level == level).Select(l => l.Text).ToList();
        }
    }

    private void OnLine(string text, string stack, LogLevel level)
    {
        lock (gate)
        {
            lines.Add((text, level));
        }
    }
}
