/*
 * Lists hardware, operating system and battery facts as label and value rows. DrawRows reads
 * SystemInfo afresh whenever it runs and keeps nothing between runs, so a changing value such as
 * the battery level follows the device.
 */
using System.Globalization;
using Engine.Diagnostics;
using TesselCore.Data;

namespace TesselCore.Debug;

/// <summary>The console's page of the machine's facts.</summary>
public sealed class SystemInformationWindow : InformationWindow
{
    protected override string Title => "<b>System Information</b>";

    /// <summary>"Unavailable" for a level the device cannot report (negative), else a whole percentage.</summary>
    public static string BatteryLevelText(float level) =>
        level < 0 ? "Unavailable" : ((int)MathF.Round(level * 100)).ToString(CultureInfo.InvariantCulture) + "%";

    protected override void DrawRows()
    {
        // The identifier goes through the mask before it reaches the screen; keep that when
        // changing this row.
        DrawItem("Device Unique ID", SensitiveDataMask.Mask(SystemInfo.DeviceUniqueIdentifier));
        DrawItem("Device Name", SystemInfo.DeviceName);
        DrawItem("Device Type", SystemInfo.DeviceType);
        DrawItem("Device Model", SystemInfo.DeviceModel);
        DrawItem("Processor Type", SystemInfo.ProcessorType);
        DrawItem("Processor Count", Text(SystemInfo.ProcessorCount));
        // The unit is plain text added after the number, so it shows whatever the number is.
        DrawItem("Processor Frequency", Text(SystemInfo.ProcessorFrequency) + " MHz");
        DrawItem("System Memory Size", Text(SystemInfo.SystemMemorySize) + " MB");
        DrawItem("Operating System Family", SystemInfo.OperatingSystemFamily);
        DrawItem("Operating System", SystemInfo.OperatingSystem);
        DrawItem("Battery Status", SystemInfo.BatteryStatus);
        // The sign is tested before rounding: -1 gives "Unavailable", 0.456 gives "46%". Halves
        // round to the even number, so 0.125 gives "12%".
        DrawItem("Battery Level", BatteryLevelText(SystemInfo.ReportedBatteryLevel));
        DrawItem("Supports Audio", Text(SystemInfo.SupportsAudio));
        DrawItem("Supports Location Service", Text(SystemInfo.SupportsLocationService));
        DrawItem("Supports Accelerometer", Text(SystemInfo.SupportsAccelerometer));
        DrawItem("Supports Gyroscope", Text(SystemInfo.SupportsGyroscope));
        DrawItem("Supports Vibration", Text(SystemInfo.SupportsVibration));
    }
}
