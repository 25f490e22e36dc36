namespace Engine.Diagnostics;

/// <summary>
/// The engine's small profiler: switched on and off, with a log file that, while binary logging is on, takes one
/// record per finished frame (frame number, whole-frame and drawing milliseconds), and the memory figures.
/// </summary>
public static class Profiler
{
    /// <summary>Bytes of one frame record: a 32-bit frame number and two 64-bit millisecond figures.</summary>
    public const int RecordSize = 20;

    private static readonly object Gate = new();
    private static BinaryWriter? writer;
    private static bool binaryLog;
    private static int frame;

    public static bool Supported => true;

    public static bool Enabled { get; set; }

    /// <summary>Where binary logging writes; set before switching it on.</summary>
    public static string LogFile { get; set; } = string.Empty;

    /// <summary>Frame records to <see cref="LogFile"/> while the profiler is on; switching it off closes the file.</summary>
    public static bool EnableBinaryLog
    {
        get => binaryLog;
        set
        {
            lock (Gate)
            {
                if (value == binaryLog)
                {
                    return;
                }

                binaryLog = value;
                writer?.Dispose();
                writer = null;
                if (value && LogFile.Length > 0)
                {
                    try
                    {
                        var folder = Path.GetDirectoryName(Path.GetFullPath(LogFile));
                        if (!string.IsNullOrEmpty(folder))
                        {
                            Directory.CreateDirectory(folder);
                        }

                        writer = new BinaryWriter(new FileStream(LogFile, FileMode.Create, FileAccess.Write, FileShare.Read));
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        EngineLog.Error("[Profiler]cannot open the log file: " + e.Message);
                    }
                }
            }
        }
    }

    /// <summary>The measured areas: the whole frame and its drawing.</summary>
    public static int AreaCount => 2;

    /// <summary>The most memory the process has held (bytes, capped to 32 bits).</summary>
    public static int MaxUsedMemory
    {
        get
        {
            using var p = System.Diagnostics.Process.GetCurrentProcess();
            return (int)Math.Min(int.MaxValue, p.PeakWorkingSet64);
        }
    }

    public static long MonoUsedSize => MemoryProfiler.ManagedHeapUsed;

    public static long MonoHeapSize => MemoryProfiler.ManagedHeapSize;

    public static long UsedHeapSize => MemoryProfiler.TotalAllocatedMemory;

    public static long TotalAllocatedMemory => MemoryProfiler.TotalAllocatedMemory;

    public static long TotalReservedMemory => MemoryProfiler.TotalReservedMemory;

    public static long TotalUnusedReservedMemory => Math.Max(0, MemoryProfiler.TotalReservedMemory - MemoryProfiler.TotalAllocatedMemory);

    /// <summary>The 2-D renderers keep their textures in the process's own memory.</summary>
    public static long AllocatedMemoryForGraphicsDriver => 0;

    public static uint TempAllocatorSize => 0;

    internal static void RecordFrame(FrameTiming timing)
    {
        frame++;
        if (!binaryLog || !Enabled)
        {
            return;
        }

        lock (Gate)
        {
            if (writer == null)
            {
                return;
            }

            try
            {
                writer.Write(frame);
                writer.Write(timing.CpuFrameTime);
                writer.Write(timing.GpuFrameTime);
                writer.Flush();
            }
            catch (IOException e)
            {
                EngineLog.Error("[Profiler]cannot write the log file: " + e.Message);
                writer.Dispose();
                writer = null;
            }
        }
    }
}
