/*
 * Names the columns by compile-time constants, each spelled exactly like its column, so they also
 * fit attributes and case labels.
 */
namespace TesselCore.Data.Config;

/// <summary>The standard column names every table shares.</summary>
public static class VOFieldConst
{
    public const string id = "id";
    public const string key = "key";
    public const string staticKey = "staticKey";
    public const string staticValue = "staticValue";
    public const string keyDesc = "keyDesc";
    public const string desc = "desc";
}
