/*
 * Routes Raylib's trace lines into the engine log. Install sets the level, looks up the C
 * library's vsnprintf and registers OnLine, which native code then calls with each line; Format
 * fills in the arguments and OnLine picks the log method by level.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Sends Raylib's own log lines (warnings and worse) to <see cref="EngineLog"/>.</summary>
internal static unsafe class RaylibLog
{
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> format;

    public static void Install()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // Found before the callback is set, so the first line already has its formatter.
        format = FindFormatter();
        Rl.SetTraceLogCallback(&OnLine);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string line = Format(text, args);
            var kind = (TraceLogLevel)level;
            string message = "raylib: " + line;
            if (kind >= TraceLogLevel.Error)
            {
                EngineLog.Error(message);
            }
            else if (kind == TraceLogLevel.Warning)
            {
                EngineLog.Warning(message);
            }
            else
            {
                EngineLog.Info(message);
            }
        }
        catch (Exception)
        {
            // Never let an exception cross back into native code.
        }
    }

    private static string Format(sbyte* text, sbyte* args)
    {
        if (format != null)
        {
            const int Size = 1024;
            byte* buffer = stackalloc byte[Size];
            int n = format(buffer, Size, text, args);
            // vsnprintf returns the length the whole text needs, not what fitted: at 2000, 1023
            // bytes are decoded, the last of the 1024 being the terminator. A negative result is a
            // failure.
            if (n >= 0)
            {
                return Encoding.UTF8.GetString(buffer, Math.Min(n, Size - 1));
            }
        }

        // Without a formatter the line keeps its placeholders unfilled.
        return new string(text);
    }

    // The C library's vsnprintf fills in the arguments Raylib passes as a va_list.
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> FindFormatter()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["msvcrt"] : OperatingSystem.IsMacOS() ? ["libSystem.dylib"] : ["libc.so.6", "libc"];
        foreach (string name in libraries)
        {
            // The library stays loaded, as the function pointer is kept for later lines.
            if (NativeLibrary.TryLoad(name, out IntPtr lib) && NativeLibrary.TryGetExport(lib, "vsnprintf", out IntPtr fn))
            {
                return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)fn;
            }
        }

        return null;
    }
}
