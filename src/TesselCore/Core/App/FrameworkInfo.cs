/*
 * Holds the framework's version, date and engine label as constant strings.
 */
namespace TesselCore.Core.App;

public static class FrameworkInfo
{
    public const string Version = "v1.0.2";
    public const string Date = "2021/7/29";
    public const string EngineInfo = "Engine 2019.2.7f2";
}
