using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Opens a web link in the system browser. The link is passed as one argument, never through a shell, and only
/// after the engine's own http/https check has let it through. A machine without a browser is a warning: the game
/// shows the address instead.
/// </summary>
public static class SystemUrlLauncher
{
    private const int OpenerAnswerMilliseconds = 1500;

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
            if (process == null)
            {
                return false;
            }

            // The opener says at once when it found no browser; one still running has handed the link on.
            if (!OperatingSystem.IsWindows() && process.WaitForExit(OpenerAnswerMilliseconds) && process.ExitCode != 0)
            {
                EngineLog.Warning("SystemUrlLauncher: no browser took the link (exit code " + process.ExitCode + ")");
                return false;
            }

            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            EngineLog.Warning("SystemUrlLauncher: no browser could be started: " + e.Message);
            return false;
        }
    }
}
