/*
 * Builds the storage paths by joining names onto the engine's persistent data path. Each property
 * is recomputed from its parent on every read, so changing one folder moves everything below it.
 * The properties only return text and create no folder, so a writer has to make sure the folder
 * exists.
 */
using Engine.Host;

namespace TesselCore.Core.App;

/// <summary>Folders and files under the application's writable data folder; every folder ends with "/".</summary>
public static class StoragePaths
{
    public const string ConfigFilePrefix = "W";
    public const string LogFileExtension = ".log";
    public const string ReceivedLogPrefix = "Received_";
    public const string UnhandledLogPrefix = "Unhandled_";

    public static string Root => Application.PersistentDataPath + "/";

    public static string DataFolder => Root + "Data/";

    public static string ConfigFolder => DataFolder + "Config/";

    public static string CacheFolder => DataFolder + "Cache/";

    public static string OperationConfigFolder => ConfigFolder + "OperationConfig/";

    public static string ServerConfigFolder => ConfigFolder + "WssConfig/";

    public static string ObsoleteConfigFolder => ConfigFolder + "ObsoleteConfig/";

    public static string OperationConfigFile => OperationConfigFolder + "OperationConfig.bytes";

    /// <summary>
    /// With a data path of "/x" this gives "/x/Data/Cache/CacheLoginMsg.bytes".
    /// </summary>
    public static string CachedLoginReply => CacheFolder + "CacheLoginMsg.bytes";

    public static string CachedServerGameData => CacheFolder + "CacheServerGameData.bytes";

    public static string CachedLocalGameData => CacheFolder + "CacheLocalGameData.bytes";

    public static string CachedServerPreferences => CacheFolder + "CacheServerPreferences.bytes";

    public static string CachedLocalPreferences => CacheFolder + "CacheLocalPreferences.bytes";

    /// <summary>
    /// Sits beside the Data folder rather than inside it, so deleting Data leaves the logs in
    /// place.
    /// </summary>
    public static string LogFolder => Root + "Log/";
}
