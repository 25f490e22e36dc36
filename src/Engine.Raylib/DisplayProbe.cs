using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Looks for a display server before Raylib tries one: its native window set-up crashes the process when there
/// is none, so the check has to happen first.
/// </summary>
internal static unsafe class DisplayProbe
{
    private static IntPtr held;
    private static IntPtr close;

    /// <summary>Null when a window can be tried, else why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return null;
        }

        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "no display server (DISPLAY is not set)";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out IntPtr open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out close))
        {
            return null; // cannot check; let the window library try
        }

        IntPtr connection = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)open)(IntPtr.Zero);
        if (connection == IntPtr.Zero)
        {
            return $"the display server '{display}' cannot be reached";
        }

        // Held until the window has its own connection: a server whose last client leaves resets itself,
        // and a window opened during the reset fails.
        held = connection;
        return null;
    }

    /// <summary>Closes the probe's connection; call once the window is open (or failed to).</summary>
    public static void Release()
    {
        if (held != IntPtr.Zero && close != IntPtr.Zero)
        {
            ((delegate* unmanaged[Cdecl]<IntPtr, int>)close)(held);
        }

        held = IntPtr.Zero;
    }
}
