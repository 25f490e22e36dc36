using System.Globalization;
using Engine.Diagnostics;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Data;

namespace TesselCore.Debug;

/// <summary>The console's page of the machine's and engine's facts.</summary>
public sealed class SystemInformationWindow : ScrollableDebugWindow
{
    protected override void DrawContent()
    {
        DrawLine("<b>System Information</b>");
        DrawItem("Device Unique ID:", SensitiveDataMask.MaskText(Environment.MachineName));
        DrawItem("Operating System:", System.Runtime.InteropServices.RuntimeInformation.OSDescription);
        DrawItem("Processor Type:", SystemInfo.ProcessorType);
        DrawItem("Processor Count:", SystemInfo.ProcessorCount.ToString(CultureInfo.InvariantCulture));
        DrawItem("Processor Frequency:", SystemInfo.ProcessorFrequency.ToString(CultureInfo.InvariantCulture) + " MHz");
        DrawItem("System Memory Size:", SystemInfo.SystemMemorySize.ToString(CultureInfo.InvariantCulture) + " MB");
        DrawItem("Graphics Device:", SystemInfo.GraphicsDeviceName);
        DrawItem("Screen:", string.Create(CultureInfo.InvariantCulture, $"{Screen.Width} x {Screen.Height}"));
        DrawItem("Battery Level:", SystemInfo.BatteryLevel.ToString(CultureInfo.InvariantCulture));
        DrawItem("App Version:", EngineSettings.AppVersion);
        DrawItem("Runtime:", Environment.Version.ToString());
        DrawItem("Managed Heap:", GetByteLengthString(MemoryProfiler.ManagedHeapSize));
        DrawItem("Managed Used:", GetByteLengthString(MemoryProfiler.ManagedHeapUsed));
    }
}
