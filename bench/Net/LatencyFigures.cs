using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Bench.Net;

/// <summary>
/// The median and 99th percentile of a run's latencies, printed as a line, and the baseline run's figures left in a
/// file beside the run so the run compared with it prints its ratios. A run may keep its first round apart from the
/// warm rounds after it (a fresh server's first load), and print both and its rate over the run.
/// </summary>
public static class LatencyFigures
{
    /// <summary>Prints "// what: N name, p50 x ms, p99 y ms"; the two figures, or null when nothing was timed.</summary>
    public static (double P50, double P99)? Print(string what, string name, ConcurrentQueue<long> latencies)
    {
        if (Percentiles(latencies) is not { } figures)
        {
            return null;
        }

        Console.WriteLine("// " + what + ": " + latencies.Count + " " + name + ", p50 " + F(figures.P50) + " ms, p99 " + F(figures.P99) + " ms");
        return figures;
    }

    /// <summary>
    /// Prints "// what: warm N name, p50, p99; first round p50, p99; R name/s over the run"; the warm and first
    /// round figures, or null when either was not timed.
    /// </summary>
    public static ((double P50, double P99) Warm, (double P50, double P99) First)? Print(string what, string name, ConcurrentQueue<long> warm, ConcurrentQueue<long> first, double seconds)
    {
        if (Percentiles(warm) is not { } w || Percentiles(first) is not { } f)
        {
            return null;
        }

        Console.WriteLine("// " + what + ": warm " + warm.Count + " " + name + ", p50 " + F(w.P50) + " ms, p99 " + F(w.P99) + " ms; first round p50 " + F(f.P50) + " ms, p99 " +
            F(f.P99) + " ms; " + F((warm.Count + first.Count) / seconds) + " " + name + "/s over the run");
        return (w, f);
    }

    /// <summary>Leaves the baseline's figures for the runs compared with it.</summary>
    public static Task KeepAsync(string path, (double P50, double P99) figures) => File.WriteAllTextAsync(path, F(figures.P50) + " " + F(figures.P99));

    /// <summary>Leaves the baseline's warm and first round figures for the runs compared with it.</summary>
    public static Task KeepAsync(string path, (double P50, double P99) warm, (double P50, double P99) first) =>
        File.WriteAllTextAsync(path, string.Join(' ', new[] { warm.P50, warm.P99, first.P50, first.P99 }.Select(F)));

    /// <summary>Prints this run's ratios to the baseline's figures, when a baseline ran within the hour.</summary>
    public static async Task PrintRatiosAsync(string path, string to, (double P50, double P99) figures, string aim = "")
    {
        if (await BaselineAsync(path, 2) is { } bare)
        {
            Console.WriteLine("// ratio to " + to + ": p50 " + F(figures.P50 / bare[0]) + "x, p99 " + F(figures.P99 / bare[1]) + "x" + aim);
        }
    }

    /// <summary>Prints this run's warm and first round ratios to the baseline's, when a baseline kept both within the hour.</summary>
    public static async Task PrintRatiosAsync(string path, string to, (double P50, double P99) warm, (double P50, double P99) first, string aim, string firstAim)
    {
        if (await BaselineAsync(path, 4) is { } bare)
        {
            Console.WriteLine("// ratio to " + to + ": warm p50 " + F(warm.P50 / bare[0]) + "x, p99 " + F(warm.P99 / bare[1]) + "x" + aim + "; first round p50 " +
                F(first.P50 / bare[2]) + "x, p99 " + F(first.P99 / bare[3]) + "x" + firstAim);
        }
    }

    /// <summary>The median and 99th percentile in milliseconds, or null when nothing was timed.</summary>
    private static (double P50, double P99)? Percentiles(IEnumerable<long> ticks)
    {
        var sorted = ticks.OrderBy(t => t).ToArray();
        static double Ms(long value) => value * 1000.0 / Stopwatch.Frequency;
        return sorted.Length == 0 ? null : (Ms(sorted[sorted.Length / 2]), Ms(sorted[(int)(sorted.Length * 0.99)]));
    }

    // The baseline's figures when it ran within the hour and kept as many as asked for.
    private static async Task<double[]?> BaselineAsync(string path, int count)
    {
        if (!File.Exists(path) || File.GetLastWriteTimeUtc(path) <= DateTime.UtcNow.AddHours(-1))
        {
            return null;
        }

        var bare = (await File.ReadAllTextAsync(path)).Split(' ').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return bare.Length >= count ? bare : null;
    }

    private static string F(double value) => value.ToString("F2", CultureInfo.InvariantCulture);
}
