using Engine.Host;
using TesselCore.Core.Timing;
using TesselCore.Core;
using TesselCore.Core.App;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>
/// The player record's outgoing changes: the fast and the regular list, the message they flush into, and the two
/// loop timers that flush and send them. Main thread only.
/// </summary>
public sealed class PreferenceChangeQueue : IDisposable
{
    private readonly Func<IServerLink> link;
    private readonly Action beforeSend;
    private readonly HostContext services;
    private readonly Action<string, PreferenceValue> writeData;
    private PendingChangeLists pending = new();
    private C2S_preferences message = new();
    private TimerHandle? fastTimer;
    private TimerHandle? regularTimer;

    /// <param name="link">Where the message goes, read at each send.</param>
    /// <param name="beforeSend">Runs once before each send of a non-empty message (the data version step).</param>
    /// <param name="services">The store's host, whose timer flushes the lists.</param>
    public PreferenceChangeQueue(Func<IServerLink> link, Action beforeSend, HostContext services)
    {
        this.link = link;
        this.beforeSend = beforeSend;
        this.services = services;
        writeData = (key, value) => message.Put(key, value);
    }

    /// <summary>Seconds between flushes of the fast and of the regular list.</summary>
    public float FastInterval { get; private set; } = 10f;

    public float RegularInterval { get; private set; } = 20f;

    /// <summary>How many times the queue was asked to send its changes.</summary>
    public int SyncCount { get; private set; }

    /// <summary>The outgoing message and its data as it stands (queued changes not yet sent).</summary>
    public C2S_preferences Message => message;

    /// <summary>Empties the lists and the message and sets the intervals for the network mode.</summary>
    public void Reset(bool weakNetwork)
    {
        FastInterval = weakNetwork ? 10f : EngineSettings.FrameTime + 0.5f;
        RegularInterval = weakNetwork ? 20f : 3f;
        message = new C2S_preferences();
        pending.Dispose();
        pending = new PendingChangeLists();
    }

    public void StartTimers()
    {
        StopTimers();

        // The shared table is where the rest of the game reads the store's pace.
        ZizuzirUru.Main.PlayerStore.DataSaveIntervals.FirstInterval = FastInterval;
        ZizuzirUru.Main.PlayerStore.DataSaveIntervals.SecondInterval = RegularInterval;
        fastTimer = TimerUtil.GetTimer(services).AddLoopTimer(ZizuzirUru.Main.PlayerStore.DataSaveIntervals.FirstInterval, _ =>
        {
            pending.FlushFast(writeData);
            SendPending();
        });
        regularTimer = TimerUtil.GetTimer(services).AddLoopTimer(ZizuzirUru.Main.PlayerStore.DataSaveIntervals.SecondInterval, _ =>
        {
            pending.FlushRegular(writeData);
            SendPending();
        });
    }

    public void StopTimers()
    {
        fastTimer?.Dispose();
        regularTimer?.Dispose();
        fastTimer = null;
        regularTimer = null;
    }

    public void Queue<T>(string key, T value) => pending.Queue(key, value);

    public void QueueFast<T>(string key, T value) => pending.QueueFast(key, value);

    /// <summary>Writes the pair straight into the outgoing data, sent with the next send.</summary>
    public void Put<T>(string key, T value) => message.Put(key, PreferenceValue.Of(value));

    /// <summary>Flushes both lists and sends.</summary>
    public void Sync()
    {
        SyncCount++;
        pending.FlushAll(writeData);
        SendPending();
    }

    /// <summary>Sends what the data holds with the next data version; a refused send keeps it for the next attempt.</summary>
    public void SendPending()
    {
        if (message.DataCount == 0)
        {
            return;
        }

        beforeSend();
        if (FrameAppConfig.WeakNetworkMode)
        {
            services.Find<IWeakNetwork>()?.SaveAndSyncPreferences();
            message.ClearData();
            return;
        }

        if (link().Send(message))
        {
            message.ClearData();
        }
    }

    public void Dispose()
    {
        StopTimers();
        pending.Dispose();
    }
}
