/*
 * Holds channel names as compile-time constants, usable in switch cases and attributes.
 */
namespace TesselCore.Core.App;

public static class ChannelNames
{
    public const string Base = "Base";
    public const string Windows = "Windows";
    public const string Android = "Android";
    public const string IOS = "iOS";
    public const string Publishing = "Quillon";
}
