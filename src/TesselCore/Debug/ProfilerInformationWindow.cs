/*
 * Shows the engine profiler's switches and memory counters as rows of an inherited information
 * page. Each draw reads the profiler's static properties afresh and keeps no copy, so the rows
 * follow a capture that starts or stops while the page is open.
 */
using Engine.Diagnostics;

namespace TesselCore.Debug;

/// <summary>The console's page of the engine profiler's state and memory figures.</summary>
public sealed class ProfilerInformationWindow : InformationWindow
{
    protected override string Title => "<b>Profiler Information</b>";

    /// <summary>"True, {file}" while binary logging is on, else "False".</summary>
    public static string BinaryLogText() => Profiler.EnableBinaryLog ? "True, " + Profiler.LogFile : "False";

    protected override void DrawRows()
    {
        DrawItem("Supported", Text(Profiler.Supported));
        DrawItem("Enabled", Text(Profiler.Enabled));
        // The log file's name appears only while binary logging is on; a path left in LogFile
        // after a capture ends is not shown.
        DrawItem("Enable Binary Log", BinaryLogText());
        DrawItem("Area Count", Text(Profiler.AreaCount));
        // From here down the figures are byte counts, so they go through GetByteLengthString
        // instead of the plain Text used for the flags and the area count above.
        DrawItem("Max Used Memory", GetByteLengthString(Profiler.MaxUsedMemory));
        DrawItem("Managed Used Size", GetByteLengthString(Profiler.MonoUsedSize));
        DrawItem("Managed Heap Size", GetByteLengthString(Profiler.MonoHeapSize));
        DrawItem("Used Heap Size", GetByteLengthString(Profiler.UsedHeapSize));
        DrawItem("Total Allocated Memory", GetByteLengthString(Profiler.TotalAllocatedMemory));
        DrawItem("Total Reserved Memory", GetByteLengthString(Profiler.TotalReservedMemory));
        DrawItem("Total Unused Reserved Memory", GetByteLengthString(Profiler.TotalUnusedReservedMemory));
        DrawItem("Allocated Memory For Graphics Driver", GetByteLengthString(Profiler.AllocatedMemoryForGraphicsDriver));
        DrawItem("Temp Allocator Size", GetByteLengthString(Profiler.TempAllocatorSize));
    }
}
