using BenchmarkDotNet.Attributes;
using Bench.Main;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using TesselCore.Data;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.Records;

namespace Bench.PlayerData;

/// <summary>
/// The weak-network sync of the logged-in game against the local server: between two syncs a few seconds of play
/// change nine of the record's top-level members (money, experience, a level, a tool, a daily task, the time stamps),
/// so the change collection finds them, reads them back into token trees and the upload goes out. The whole sync
/// writes the local cache, collects against the server's copy, sends, and writes the server cache. Beside it, the bare
/// work it cannot go below: the record serialized and written to a file twice.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(64)]
public class WeakNetworkSyncBenchmarks
{
    private GameSession session = null!;
    private Preferences record = null!;
    private WeakNetworkCtrl weak = null!;
    private JsonMemberTexts serverCopy = JsonMemberTexts.Empty;
    private readonly Dictionary<string, JToken?> changes = new(StringComparer.Ordinal);
    private string barePath = "";
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        session = new GameSession();
        session.StartServerAsync().Wait(TimeSpan.FromSeconds(30));
        session.LaunchToMainScene();
        record = GameTaskDataMgr.Instance.Preferences;
        weak = WeakNetworkCtrl.Instance ?? throw new InvalidOperationException("no weak-network controller in the launched game");
        serverCopy = JsonUtil.ToMemberTexts(record)!;
        RoundOfPlay.Apply(record, 1);
        var differing = WeakNetworkCtrl.CollectChanges(serverCopy, JsonUtil.ToMemberTexts(record)!, changes);
        if (differing != RoundOfPlay.ChangedMembers)
        {
            throw new InvalidOperationException($"one round of play changed {differing} members, not {RoundOfPlay.ChangedMembers}");
        }

        barePath = Path.Combine(Path.GetTempPath(), "bench-weak-" + Guid.NewGuid().ToString("N") + ".json");
        Console.WriteLine($"// the record has {serverCopy.Count} members; a round of play changes {RoundOfPlay.ChangedMembers}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        File.Delete(barePath);
        session.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(30));
    }

    /// <summary>Runs the frames that take the server's answers in, so the replies of one iteration do not pile up.</summary>
    [IterationCleanup(Targets = [nameof(WholeSync)])]
    public void TakeReplies()
    {
        for (var i = 0; i < 4; i++)
        {
            session.Frame();
        }
    }

    [Benchmark(Baseline = true)]
    public void BareSerializeAndWriteTwice()
    {
        File.WriteAllText(barePath, JsonConvert.SerializeObject(record));
        File.WriteAllText(barePath, JsonConvert.SerializeObject(record));
    }

    /// <summary>The record's member texts against the server's copy, the differing ones read back into tokens.</summary>
    [Benchmark]
    public int CollectChangesAgainstServerCopy() => WeakNetworkCtrl.CollectChanges(serverCopy, JsonUtil.ToMemberTexts(record)!, changes);

    /// <summary>One round of play, then the sync: local cache, collection, upload, server cache.</summary>
    [Benchmark]
    public void WholeSync()
    {
        RoundOfPlay.Apply(record, ++step);
        weak.SaveAndSyncPreferences();
    }
}
