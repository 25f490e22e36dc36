using System.Security.Cryptography;
using System.Text;

namespace TesselCore.Utils;

/// <summary>Device and thread queries; first touched on the main thread during start-up.</summary>
public static class DeviceInfoUtil
{
    private static readonly int FirstThreadId = Environment.CurrentManagedThreadId;
    private static string? deviceUniqueId;

    /// <summary>Name and kind of the graphics device; the host fills them once it knows its renderer.</summary>
    public static string GraphicsDeviceName { get; set; } = "Null Device";

    public static string GraphicsDeviceType { get; set; } = "Null";

    /// <summary>Set by the platform layer when it has its own identifier.</summary>
    public static string? DeviceUniqueIdOverride { get; set; }

    public static bool IsMainThread() => Environment.CurrentManagedThreadId == FirstThreadId;

    /// <summary>A stable hexadecimal id of this machine, derived so the raw machine data never leaves it.</summary>
    public static string GetDeviceUniqueId()
    {
        if (!string.IsNullOrEmpty(DeviceUniqueIdOverride))
        {
            return DeviceUniqueIdOverride;
        }

        return deviceUniqueId ??= Convert.ToHexStringLower(
            SHA1.HashData(Encoding.UTF8.GetBytes(ReadMachineId() + "|" + Environment.MachineName)));
    }

    public static string GetGraphicsDeviceName() => GraphicsDeviceName;

    public static string GetGraphicsDeviceType() => GraphicsDeviceType;

    private static string ReadMachineId()
    {
        try
        {
            return File.Exists("/etc/machine-id") ? File.ReadAllText("/etc/machine-id").Trim() : string.Empty;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return string.Empty;
        }
    }
}
