/*
 * Reads and writes the login's files and preference keys on the device, and wipes the cached
 * folders when the app version changes. For the operation configuration, ApplyOperationConfigHash
 * reads the cached copy while the request is built, and UpdateOperationConfig later either stores
 * the reply's configuration or fills in that copy, so they must run in this order. The other
 * caches are plain save, read, exists and valid calls. File access goes mostly through TryRead and
 * TryWrite, which turn common failures into null or false.
 */
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Data;
using TesselCore.Data.Crypto;
using TesselCore.Utils;
using ZizuzirUru.Channel;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>
/// What the login keeps on the device between runs: the first player id, the app version that last ran, the
/// server's operation configuration with its hash, and the copies offline play needs. Files are enciphered JSON.
/// </summary>
public static class LoginLocalCache
{
    public const string BeforeVerNameKey = "LoginCtrl_beforeVerName";
    public const string BeforeVerCodeKey = "LoginCtrl_beforeVerCode";
    public const string LocalUidKey = "LoginCtrl_localUid";
    public const string OperationConfigHashKey = "LoginCtrl_operationConfigLocalHash";

    /// <summary>The operation configuration read while the last login request was built.</summary>
    public static Conf? CachedConf { get; private set; }

    /// <summary>
    /// Built anew at each use, so the paths are read from StoragePaths at that moment. It names the
    /// same seven folders as CreateOrder; a folder added to just one list would be created but not
    /// wiped, or the reverse.
    /// </summary>
    private static string[] ClearOrder => new[]
    {
        StoragePaths.OperationConfigFolder, StoragePaths.ServerConfigFolder, StoragePaths.ObsoleteConfigFolder,
        StoragePaths.ConfigFolder, StoragePaths.CacheFolder, StoragePaths.DataFolder, StoragePaths.LogFolder,
    };

    private static string[] CreateOrder => new[]
    {
        StoragePaths.DataFolder, StoragePaths.LogFolder, StoragePaths.ConfigFolder, StoragePaths.CacheFolder,
        StoragePaths.OperationConfigFolder, StoragePaths.ServerConfigFolder, StoragePaths.ObsoleteConfigFolder,
    };

    /// <summary>Wipes the cached files once when the app's version name or code differs from the last run's.</summary>
    public static void CheckVersion()
    {
        // Without a channel, or when it gives no version name, the engine's own settings stand in.
        var channel = ChannelFacade.Channel;
        CheckVersion(channel?.GetVersionName() ?? EngineSettings.AppVersion, channel?.GetVersionCode() ?? EngineSettings.VersionCode);
    }

    /// <summary>The version check for the given app version name and code.</summary>
    public static void CheckVersion(string name, int code)
    {
        CreateFolders();
        // On a first run the missing keys are filled with the current values, so the comparisons
        // below find no change and nothing is wiped.
        if (!PrefsUtil.HasKey(BeforeVerNameKey))
        {
            PrefsUtil.WriteString(BeforeVerNameKey, name);
        }

        if (!PrefsUtil.HasKey(BeforeVerCodeKey))
        {
            PrefsUtil.WriteInt(BeforeVerCodeKey, code);
        }

        // Name and code are compared separately so that both keys are brought up to date in one
        // pass. Going from "1.2"/12 to "1.3"/13 writes both and wipes once; the next run finds
        // them equal.
        var changed = false;
        if (PrefsUtil.ReadString(BeforeVerNameKey) != name)
        {
            PrefsUtil.WriteString(BeforeVerNameKey, name);
            changed = true;
        }

        if (PrefsUtil.ReadInt(BeforeVerCodeKey, 0) != code)
        {
            PrefsUtil.WriteInt(BeforeVerCodeKey, code);
            changed = true;
        }

        if (changed)
        {
            ClearFolders();
            // Puts back any folder the wipe left missing, since ClearFolders logs a failure and
            // goes on.
            CreateFolders();
        }
    }

    public static void CreateFolders()
    {
        foreach (var folder in CreateOrder)
        {
            PathUtil.CreateFolder(folder);
        }
    }

    public static void ClearFolders()
    {
        foreach (var folder in ClearOrder)
        {
            // The try sits inside the loop so that one locked folder does not keep the rest from
            // being wiped.
            try
            {
                PathUtil.RecreateFolder(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                LogUtil.LogError("[LoginLocalCache]ClearFolders " + folder + ": " + e.Message);
            }
        }
    }

    /// <summary>
    /// Null means either that no id was stored or that the stored text could not be deciphered; the
    /// second case is logged.
    /// </summary>
    public static string? GetLocalUid()
    {
        LogUtil.Log("[LoginLocalCache]GetLocalUid");
        if (!PrefsUtil.HasKey(LocalUidKey))
        {
            return null;
        }

        try
        {
            // Undoes SetLocalUid step by step: Base64 text to bytes, then bytes to the id.
            return AesUtil.DecryptDefault(Convert.FromBase64String(PrefsUtil.ReadString(LocalUidKey)));
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException)
        {
            LogUtil.LogError("[LoginLocalCache]GetLocalUid: the stored id does not decipher");
            return null;
        }
    }

    /// <summary>Keeps the first player id the server gave on this device; a later one never replaces it.</summary>
    public static void SetLocalUid(string? uid)
    {
        // An existing key ends the call, which is what makes the first id stick.
        if (string.IsNullOrEmpty(uid) || PrefsUtil.HasKey(LocalUidKey))
        {
            return;
        }

        // The cipher gives bytes while the preferences hold text, hence Base64.
        PrefsUtil.WriteString(LocalUidKey, Convert.ToBase64String(AesUtil.EncryptDefault(uid)));
        LogUtil.LogFormat("[LoginLocalCache]SetLocalUid:{0}", SensitiveDataMask.Mask(uid));
    }

    /// <summary>
    /// Tells the server which configuration this device holds. The hash goes into the request after
    /// the file has been read successfully, because a reply without a configuration is completed
    /// from CachedConf.
    /// </summary>
    public static void ApplyOperationConfigHash(C2S_reg_login_data data)
    {
        if (!HasOperationConfigCache())
        {
            return;
        }

        // The hash is also the key the file was written with in SaveOperationConfig, so file and
        // hash must stay a pair.
        var hash = PrefsUtil.ReadString(OperationConfigHashKey);
        try
        {
            CachedConf = JsonEncryptUtil.ReadFormLocalFile<Conf>(StoragePaths.OperationConfigFile, hash);
            if (CachedConf != null)
            {
                data.conf_hash = hash;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            (data.crypt_info ??= new CryptInfo()).crack_conf = true;
            // An unreadable file is flagged in crypt_info and no hash is sent, so the request does
            // not claim a configuration that can't be used.
            data.conf_hash = null;
            LogUtil.Log("[LoginLocalCache]Not Find OperationConfig");
        }
    }

    /// <summary>
    /// Both halves are needed: the file, and the hash that opens it. This does not try to read the
    /// file.
    /// </summary>
    public static bool HasOperationConfigCache() =>
        File.Exists(StoragePaths.OperationConfigFile) && !string.IsNullOrEmpty(PrefsUtil.ReadString(OperationConfigHashKey));

    /// <summary>
    /// Reads and parses the whole file, so it costs more than HasOperationConfigCache; a failure is
    /// not logged.
    /// </summary>
    public static bool IsOperationConfigCacheValid() =>
        File.Exists(StoragePaths.OperationConfigFile)
        && TryRead<Conf>(StoragePaths.OperationConfigFile, PrefsUtil.ReadString(OperationConfigHashKey), null) != null;

    public static void SaveOperationConfig(S2C_reg_login reply)
    {
        var data = reply.data;
        if (data?.conf == null)
        {
            return;
        }

        var hash = data.conf_hash ?? string.Empty;
        // The hash is stored once the file is written. In the other order, a failed write would
        // leave a hash that does not belong to the file on disk.
        if (TryWrite(StoragePaths.OperationConfigFile, data.conf, hash))
        {
            PrefsUtil.WriteString(OperationConfigHashKey, hash);
            LogUtil.Log("[LoginLocalCache]Update OperationConfig Succeed");
        }
    }

    /// <summary>A reply with a configuration replaces the cached one; one without gets the cached one.</summary>
    public static void UpdateOperationConfig(S2C_reg_login reply)
    {
        if (reply.data == null)
        {
            return;
        }

        if (reply.data.conf != null)
        {
            SaveOperationConfig(reply);
        }
        else
        {
            // This is the copy ApplyOperationConfigHash read, and it is null if there was none.
            // SaveOperationConfig does not update CachedConf.
            reply.data.conf = CachedConf;
        }
    }

    /// <summary>The copy of a reply that offline play reads back: envelope, raw text and the fields kept.</summary>
    public static Cache_S2C_reg_login ToCacheReply(S2C_reg_login reply) => new()
    {
        rawJson = reply.GetRawJson(),
        type = reply.type,
        err = reply.err,
        data = reply.data == null ? null : Cache_S2C_reg_login_data.From(reply.data),
    };

    public static void SaveS2CLoginMsgLocalCache(S2C_reg_login reply)
    {
        if (TryWrite(StoragePaths.CachedLoginReply, ToCacheReply(reply), string.Empty))
        {
            LogUtil.Log("[LoginLocalCache]Update SaveS2CLoginMsgLocalCache");
        }
    }

    /// <summary>
    /// Written as Cache_S2C_reg_login but read as S2C_reg_login, so the JSON names of the kept
    /// fields must agree in both types.
    /// </summary>
    public static S2C_reg_login? ReadS2CLoginMsgLocalCache() =>
        TryRead<S2C_reg_login>(StoragePaths.CachedLoginReply, string.Empty, "[LoginLocalCache]ReadS2CLoginMsgLocalCache Fail!");

    public static GameData? ReadLocalGameDataCache() =>
        TryRead<GameData>(StoragePaths.CachedLocalGameData, string.Empty, "[LoginLocalCache]ReadLocalGameDataCache Fail!");

    public static Preferences? ReadServerPreferencesCache() =>
        TryRead<Preferences>(StoragePaths.CachedServerPreferences, string.Empty, "[LoginLocalCache]ReadServerPreferencesCache Fail!");

    public static Preferences? ReadLocalPreferencesCache() =>
        TryRead<Preferences>(StoragePaths.CachedLocalPreferences, string.Empty, "[LoginLocalCache]ReadLocalPreferencesCache Fail!");

    /// <summary>
    /// The result of TryWrite is dropped here and in the two saves below: a failed write is logged
    /// but the caller is not told.
    /// </summary>
    public static void SaveLocalGameDataCache(GameData data) => TryWrite(StoragePaths.CachedLocalGameData, data, string.Empty);

    public static void SaveServerPreferencesCache(Preferences data) => TryWrite(StoragePaths.CachedServerPreferences, data, string.Empty);

    public static void SaveLocalPreferencesCache(Preferences data) => TryWrite(StoragePaths.CachedLocalPreferences, data, string.Empty);

    /// <summary>
    /// The Has checks look for the file alone; the matching Valid checks also read it in full, so a
    /// damaged file can pass the first and fail the second.
    /// </summary>
    public static bool HasS2CLoginMsgLocalCache() => File.Exists(StoragePaths.CachedLoginReply);

    public static bool HasLocalGameDataCache() => File.Exists(StoragePaths.CachedLocalGameData);

    public static bool HasServerPreferencesCache() => File.Exists(StoragePaths.CachedServerPreferences);

    public static bool HasLocalPreferencesCache() => File.Exists(StoragePaths.CachedLocalPreferences);

    public static bool IsS2CLoginMsgLocalCacheValid() => HasS2CLoginMsgLocalCache() && ReadS2CLoginMsgLocalCache() != null;

    public static bool IsServerPreferencesCacheValid() => HasServerPreferencesCache() && ReadServerPreferencesCache() != null;

    public static bool IsLocalPreferencesCacheValid() => HasLocalPreferencesCache() && ReadLocalPreferencesCache() != null;

    /// <summary>
    /// Gives null for a missing file and for the listed exceptions, so callers can't tell the two
    /// apart. A null failLine keeps the failure silent.
    /// </summary>
    private static T? TryRead<T>(string path, string key, string? failLine)
        where T : class
    {
        // Leaving early keeps an absent file, normal on a first run, from being logged as an
        // error.
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return JsonEncryptUtil.ReadFormLocalFile<T>(path, key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidCastException or ArgumentException)
        {
            if (failLine != null)
            {
                LogUtil.LogError(failLine);
            }

            return null;
        }
    }

    private static bool TryWrite(string path, object value, string key)
    {
        try
        {
            // The folder may be gone after a wipe, and the write needs it to exist.
            PathUtil.CreateFolder(Path.GetDirectoryName(path)!);
            JsonEncryptUtil.WriteObjectToLocalFile(path, value, key);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Logs the bare file name and leaves the device path out.
            LogUtil.LogError("[LoginLocalCache]Write " + Path.GetFileName(path) + ": " + e.Message);
            return false;
        }
    }
}
