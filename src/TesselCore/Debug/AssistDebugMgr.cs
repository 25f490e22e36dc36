using System.Text;
using Engine.Diagnostics;
using Engine.Host;
using Engine.Scene;
using TesselCore.Core;
using TesselCore.Data;

namespace TesselCore.Debug;

/// <summary>
/// At start-up applies the logging switch, logs the device's facts, and creates the debug console and the
/// frame-rate and memory overlay when the engine settings ask for them.
/// </summary>
public sealed class AssistDebugMgr : BaseMonoMgr<AssistDebugMgr>
{
    public const string ConsoleObjectName = "AssistConsole";
    public const string ProfilerObjectName = "AssistAppProfiler";

    public DebuggerConsoleMB? console;
    public AssistAppProfilerMB? profiler;

    public override void Init()
    {
        base.Init();
        LogUtil.EnableLog(EngineSettings.LogEnabled, JsonUtil.ToJson);
        LogUtil.Log(DeviceInfoText());
        if (EngineSettings.DebugToolsEnabled && EngineSettings.DebugConsoleEnabled)
        {
            CreateConsole();
        }

        if (EngineSettings.DebugToolsEnabled && EngineSettings.ProfilerOverlayEnabled)
        {
            CreateProfiler();
        }
    }

    public void EnabledDebuggerConsole(bool enabled)
    {
        if (console is { IsAlive: true })
        {
            console.Enabled = enabled;
        }
        else
        {
            CreateConsole();
        }
    }

    public void EnabledAssistAppProfiler(bool enabled)
    {
        if (profiler is { IsAlive: true })
        {
            profiler.Enabled = enabled;
        }
        else
        {
            CreateProfiler();
        }
    }

    /// <summary>The device-information entry: one line per fact.</summary>
    public static string DeviceInfoText()
    {
        var sb = new StringBuilder();
        sb.Append("[AssistDebugMgr]DeviceInfo\n");
        sb.Append("CPU硬件:").Append(SystemInfo.ProcessorType).Append('\n');
        sb.Append("CPU核心数量:").Append(SystemInfo.ProcessorCount).Append('\n');
        sb.Append("CPU频率:").Append(SystemInfo.ProcessorFrequency).Append("MHz\n");
        sb.Append("GPU硬件:").Append(SystemInfo.GraphicsDeviceName).Append('\n');
        sb.Append("GPU渲染模式:").Append(SystemInfo.GraphicsDeviceType).Append('\n');
        sb.Append("屏幕分辨率:").Append(Screen.Width).Append('x').Append(Screen.Height).Append('\n');
        sb.Append("屏幕分辨率安全区域:").Append(Screen.SafeArea).Append('\n');
        sb.Append("系统内存:").Append(SystemInfo.SystemMemorySize).Append("MB\n");
        sb.Append("是否是小端字节序:").Append(NetConst.IsLittleEndian).Append('\n');
        sb.Append("电池电量:").Append(SystemInfo.BatteryLevel).Append('\n');
        sb.Append("电池状态:").Append(SystemInfo.BatteryStatus);
        return sb.ToString();
    }

    private void CreateConsole()
    {
        if (console is { IsAlive: true })
        {
            return;
        }

        LogUtil.Log("[AssistDebugMgr]Init AssistConsole");
        var obj = new SceneObject(ConsoleObjectName);
        obj.Transform.SetParent(Transform, false);
        console = obj.AddComponent<DebuggerConsoleMB>();
    }

    private void CreateProfiler()
    {
        if (profiler is { IsAlive: true })
        {
            return;
        }

        LogUtil.Log("[AssistDebugMgr]Init AssistAppProfiler");
        var obj = new SceneObject(ProfilerObjectName) { Layer = LayerConst.UI };
        obj.Transform.SetParent(Transform, false);
        profiler = obj.AddComponent<AssistAppProfilerMB>();
    }
}
