/*
 * Gathers facts about the machine from the .NET runtime and from the text files Linux keeps under
 * /etc, /proc and /sys. The processor's name and speed come from one parse of /proc/cpuinfo, done
 * on first use and kept for the life of the process. Battery and identity figures go back to their
 * files on every read. ReadFirst answers null when no file could be read, and each caller then
 * supplies its own fallback, so a system without these files still gets an answer.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine.Diagnostics;

/// <summary>Facts of the real machine: processor, graphics device, memory, byte order and battery.</summary>
public static class SystemInfo
{
    /// <summary>
    /// Model and speed share one lazy read, so the speed is the one reported at first use and does
    /// not follow later clock changes.
    /// </summary>
    private static readonly Lazy<(string Model, int Mhz)> Cpu = new(ReadCpu);

    public static string ProcessorType => Cpu.Value.Model;

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>MHz, or 0 when the machine does not say.</summary>
    public static int ProcessorFrequency => Cpu.Value.Mhz;

    /// <summary>Named by the render backend in use.</summary>
    public static string GraphicsDeviceName { get; set; } = "Software";

    public static string GraphicsDeviceType { get; set; } = "Null";

    /// <summary>Megabytes of memory the process may use.</summary>
    public static int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public static bool IsLittleEndian => BitConverter.IsLittleEndian;

    /// <summary>The machine's id (the system's machine id, else its name); personal: show it masked.</summary>
    public static string DeviceUniqueIdentifier => ReadFirst("/etc/machine-id", "/var/lib/dbus/machine-id") ?? Environment.MachineName;

    public static string DeviceName => Environment.MachineName;

    public static string DeviceModel => ReadFirst("/sys/devices/virtual/dmi/id/product_name") ?? "PC";

    /// <summary>"Desktop" here; "Handheld" on a phone.</summary>
    public static string DeviceType { get; set; } = "Desktop";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string OperatingSystemFamily =>
        OperatingSystemFamilyOf(RuntimeInformation.IsOSPlatform(OSPlatform.Windows), RuntimeInformation.IsOSPlatform(OSPlatform.OSX), RuntimeInformation.IsOSPlatform(OSPlatform.Linux));

    /// <summary>0 to 1, or -1 when the machine has no battery it reports.</summary>
    public static float ReportedBatteryLevel => HasBattery ? BatteryLevel : -1f;

    /// <summary>
    /// Only tests that a capacity file exists. ReportedBatteryLevel needs this test because
    /// BatteryLevel answers 1 both for a full battery and for none.
    /// </summary>
    public static bool HasBattery => File.Exists("/sys/class/power_supply/BAT0/capacity") || File.Exists("/sys/class/power_supply/BAT1/capacity");

    public static bool SupportsAudio => true;

    public static bool SupportsLocationService => false;

    public static bool SupportsAccelerometer => false;

    public static bool SupportsGyroscope => false;

    public static bool SupportsVibration => false;

    /// <summary>
    /// The first true flag wins; a system that is none of the three, such as FreeBSD, gives
    /// "Other".
    /// </summary>
    private static string OperatingSystemFamilyOf(bool windows, bool mac, bool linux) =>
        windows ? "Windows" : mac ? "MacOSX" : linux ? "Linux" : "Other";

    /// <summary>0 to 1; 1 on a machine without a battery.</summary>
    public static float BatteryLevel
    {
        get
        {
            // BAT0 is preferred, so with two batteries BAT1 counts only when BAT0 cannot be read.
            var text = ReadFirst("/sys/class/power_supply/BAT0/capacity", "/sys/class/power_supply/BAT1/capacity");
            // The file holds a whole percentage: "87" gives 0.87. Missing or unparsable text gives
            // 1, and the result is not clamped.
            return text is not null && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v / 100f : 1f;
        }
    }

    /// <summary>"Charging", "Discharging", "Full" or "Unknown".</summary>
    public static string BatteryStatus =>
        ReadFirst("/sys/class/power_supply/BAT0/status", "/sys/class/power_supply/BAT1/status") ?? "Unknown";

    private static (string, int) ReadCpu()
    {
        // The architecture name, such as "X64", is both the fallback and the mark that no model
        // name has been taken yet.
        string model = RuntimeInformation.ProcessArchitecture.ToString();
        int mhz = 0;
        try
        {
            if (File.Exists("/proc/cpuinfo"))
            {
                foreach (var line in File.ReadLines("/proc/cpuinfo"))
                {
                    int colon = line.IndexOf(':', StringComparison.Ordinal);
                    // Blank lines separate the processors in the file and have no colon.
                    if (colon < 0)
                    {
                        continue;
                    }

                    var key = line[..colon].Trim();
                    var value = line[(colon + 1)..].Trim();
                    // Once a model is stored this test fails, so the first processor listed
                    // supplies the name; the mhz == 0 test below does the same for the speed.
                    if (key == "model name" && model == RuntimeInformation.ProcessArchitecture.ToString())
                    {
                        model = value;
                    }
                    else if (key == "cpu MHz" && mhz == 0 && double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
                    {
                        // The cast drops the fraction: "2893.202" becomes 2893.
                        mhz = (int)f;
                    }
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        // Lines are read lazily, so a read that fails midway still returns whatever was found
        // before it.
        return (model, mhz);
    }

    /// <summary>
    /// Tries the paths in order of preference; one that is missing or cannot be read passes the
    /// turn to the next.
    /// </summary>
    private static string? ReadFirst(params string[] paths)
    {
        foreach (var p in paths)
        {
            try
            {
                if (File.Exists(p))
                {
                    // These files usually end in a newline, which would otherwise end up in the
                    // names and status texts handed out.
                    return File.ReadAllText(p).Trim();
                }
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }

        return null;
    }
}
