using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using Newtonsoft.Json;
using TesselCore.Core;
using TesselCore.Data;
using TesselCore.Net;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.Records;

namespace Bench.PlayerData;

/// <summary>
/// The player record written whole as JSON (the cache file, the difference base as a tree and as member texts
/// compared with the server's copy) beside a bare serializer call, and three setters, the flush and one preferences
/// message handed to the socket.
/// </summary>
[MemoryDiagnoser]
public class PreferencesBenchmarks
{
    private Preferences record = new();
    private JsonMemberTexts serverTexts = JsonMemberTexts.Empty;
    private readonly Dictionary<string, Newtonsoft.Json.Linq.JToken?> changes = new(StringComparer.Ordinal);
    private GameTaskDataMgr store = null!;
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.CreateHeadless(new ManualClock(0.02));
        FrameRootNames.EngineSingleton = new SceneObject(FrameRootNames.EngineSingletonName);
        record = Filled();
        // The server's copy from before a round of play, so that the collection finds the members it changed.
        serverTexts = JsonUtil.ToMemberTexts(Filled())!;
        RoundOfPlay.Apply(record, 1);
        store = GameTaskDataMgr.Instance;
        store.Link = new SerializingLink();
        store.Init();
        store.LoadFromLogin(new S2C_reg_login_data { preferences = Filled() });
    }

    [Benchmark(Baseline = true)]
    public string BareSerializeObject() => JsonConvert.SerializeObject(record);

    [Benchmark]
    public string CacheFileJson() => JsonUtil.ToJson(record);

    [Benchmark]
    public object DifferenceBaseTree() => JsonUtil.ToJsonObject(record);

    /// <summary>
    /// The weak-network upload's path: the record's member texts against the server's copy, the members a round of
    /// play changed read back into tokens (the whole sync against the server is <see cref="WeakNetworkSyncBenchmarks"/>).
    /// </summary>
    [Benchmark]
    public int DifferenceAgainstServerCopy() => WeakNetworkCtrl.CollectChanges(serverTexts, JsonUtil.ToMemberTexts(record)!, changes);

    [Benchmark]
    public int ThreeSettersFlushAndSend()
    {
        step++;
        store.SetGameLevel(step);
        store.SetCoin(500 + step);
        store.SetDate(step % 2 == 0 ? "20261230" : "20261231");
        store.SyncPreferences();
        return store.SyncCount;
    }

    private static Preferences Filled()
    {
        var p = new Preferences { baseRewards = [1, 2, 3, 4, 5], extraRewards = [1, 2], signData = [1, 1, 0, 1], gameLevel = 37, coin = 123456.5, date = "20261230" };
        for (var i = 0; i < 20; i++)
        {
            p.tools[i] = new ToolData { id = i, level = i % 5, upTime = 1_767_000_000 + i };
            p.collectRess[i] = i * 3;
            p.guidanceOverIds[i] = 1;
            p.life["task_" + i] = i;
            p.daily["task_" + i] = i % 3;
        }

        for (var i = 0; i < 10; i++)
        {
            p.exchangeRecord_Common.Add(new RecordData_Common { cardType = (CardType_Common)1, statusType = (RecordStatus_Common)2, email = "p***@example.com", amount = 5, exchangeTime = 1_767_000_000 + i });
            p.card_gwDic[i] = new CardData_gw { id = i, status = 1 };
        }

        return p;
    }

    /// <summary>Writes each message as the socket path does and keeps nothing.</summary>
    private sealed class SerializingLink : IServerLink
    {
        public bool CanSend => true;

        public long Bytes { get; private set; }

        public bool Send(BaseC2SJsonProto message)
        {
            Bytes += JsonUtil.ToJsonAsType(message, message.GetType()).Length;
            return true;
        }

        public bool SendRequest(BaseC2SJsonProto message) => Send(message);
    }
}
