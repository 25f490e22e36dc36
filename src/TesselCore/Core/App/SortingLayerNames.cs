/*
 * Keeps sorting layer names as compile-time constants for lookups by name.
 */
namespace TesselCore.Core.App;

public static class SortingLayerNames
{
    public const string Default = "Default";
    public const string UI = "UI";
}
