using System.Collections.Concurrent;
using Engine.Timing;

namespace TesselCore.Net;

/// <summary>
/// Hands socket events from the I/O threads to the main thread. The frame loop calls <see cref="Pump"/> once a
/// frame; it runs the queued events, then the per-frame checks (silence watchdogs, connection routines).
/// </summary>
public static class NetMainThread
{
    private static readonly ConcurrentQueue<Action> queue = new();
    private static readonly List<Action<double>> tickers = new();
    private static readonly List<Action<double>> tickerCopy = new();

    /// <summary>Real seconds of the engine clock, which the watchdogs, time-outs and routines use.</summary>
    public static double Clock() => Time.RealtimeSinceStartupAsDouble;

    public static int PendingCount => queue.Count;

    /// <summary>Queues an action for the main thread. Safe from any thread.</summary>
    public static void Post(Action action) => queue.Enqueue(action);

    internal static void AddTicker(Action<double> ticker)
    {
        if (!tickers.Contains(ticker))
        {
            tickers.Add(ticker);
        }
    }

    internal static void RemoveTicker(Action<double> ticker) => tickers.Remove(ticker);

    /// <summary>Runs the events queued so far (not those they queue in turn), then the per-frame checks.</summary>
    public static void Pump()
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Core.LogUtil.LogError("[WSClient]Event Exception: " + e);
            }
        }

        var now = Clock();
        tickerCopy.Clear();
        tickerCopy.AddRange(tickers);
        foreach (var ticker in tickerCopy)
        {
            try
            {
                ticker(now);
            }
            catch (Exception e)
            {
                Core.LogUtil.LogError("[WSClient]Tick Exception: " + e);
            }
        }

        tickerCopy.Clear();
    }
}
