using System.Diagnostics;

namespace Engine.Diagnostics;

/// <summary>Memory figures of the running process, in bytes.</summary>
public static class MemoryProfiler
{
    /// <summary>Memory the process holds from the system.</summary>
    public static long TotalReservedMemory
    {
        get
        {
            using var p = Process.GetCurrentProcess();
            return p.WorkingSet64;
        }
    }

    /// <summary>Memory in use: the managed heap's committed bytes plus what the process holds outside it.</summary>
    public static long TotalAllocatedMemory
    {
        get
        {
            using var p = Process.GetCurrentProcess();
            return Math.Max(GC.GetTotalMemory(false), p.PrivateMemorySize64);
        }
    }

    /// <summary>The managed heap's size: what the last collection left committed, or what is in use before any.</summary>
    public static long ManagedHeapSize => Math.Max(GC.GetGCMemoryInfo().TotalCommittedBytes, GC.GetTotalMemory(false));

    public static long ManagedHeapUsed => GC.GetTotalMemory(false);
}
