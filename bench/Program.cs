/*
 * Starts the benchmark program and picks what to run from the first argument. Four probe switches
 * each run their own measurement and return, so BenchmarkDotNet sees the arguments only when none
 * of them matches.
 */
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // The optional second argument is a whole number, 3000 when absent; other text makes
        // int.Parse throw.
        if (args.Length > 0 && args[0] == "--alloc-probe")
        {
            Gameplay.FrameAllocationProbe.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3000);
            return;
        }

        if (args.Length > 0 && args[0] == "--server-alloc-probe")
        {
            Net.ServerAllocationProbe.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 200);
            return;
        }

        if (args.Length > 0 && args[0] == "--process-alloc-probe")
        {
            // The number is read from the second argument, so "window" has to come after it, as in
            // "--process-alloc-probe 30 window".
            Gameplay.ProcessAllocationProbe.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 30, args.Contains("window"));
            return;
        }

        if (args.Length > 0 && args[0] == "--window-frame-ratio")
        {
            Gameplay.WindowFrameBenchmarks.RunInterleaved(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 40);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
