using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Opens a web link in the system browser. The link is passed as one argument, never through a shell, and only
/// after the engine's own http/https check has let it through.
/// </summary>
internal static class SystemUrlLauncher
{
    public static bool Open(string url)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(url) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (!OperatingSystem.IsWindows())
        {
            start.ArgumentList.Add(url);
        }

        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            EngineLog.Error("SystemUrlLauncher: no browser could be started: " + e.Message);
            return false;
        }
    }
}
