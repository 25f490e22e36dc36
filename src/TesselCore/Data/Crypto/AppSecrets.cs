using System.Text;
using TesselCore.Core;

namespace TesselCore.Data.Crypto;

/// <summary>
/// Secrets of the build that must not live in code paths: the cipher key and initialisation vector shared with
/// the game server, and the byte table of the light XOR cipher. Read once from the settings file beside the
/// executable, each value overridable by an environment variable; without either, the development values apply.
/// Values are never logged.
/// </summary>
public static class AppSecrets
{
    public const string SettingsFileName = "secrets.settings.json";
    public const string CipherKeyVariable = "TESSEL_CIPHER_KEY";
    public const string CipherIvVariable = "TESSEL_CIPHER_IV";
    public const string XorTableVariable = "TESSEL_XOR_TABLE";

    // Development pair; a release build supplies its own through the settings file or the environment.
    private const string DevelopmentKey = "Zt4mWq9Lr2Vx6Np1";
    private const string DevelopmentIv = "Hd3Ty8Bn5Gc1Ju7E";
    private const string DevelopmentXorTable = "5A17C3E8429D6B0FA4316E88";

    private static readonly object gate = new();
    private static Values? current;

    public static string CipherKey => Current.Key;

    public static string CipherIv => Current.Iv;

    public static byte[] XorTable => (byte[])Current.Xor.Clone();

    /// <summary>Where the settings came from ("development", a file path, or "environment"), for diagnostics.</summary>
    public static string Source => Current.Source;

    private static Values Current
    {
        get
        {
            lock (gate)
            {
                return current ??= Load(Path.Combine(AppContext.BaseDirectory, SettingsFileName));
            }
        }
    }

    /// <summary>Reads the secrets from a settings file (and the environment), replacing what was loaded.</summary>
    public static void Reload(string settingsPath)
    {
        lock (gate)
        {
            current = Load(settingsPath);
        }
    }

    private static Values Load(string settingsPath)
    {
        var key = DevelopmentKey;
        var iv = DevelopmentIv;
        var xor = DevelopmentXorTable;
        var source = "development";
        if (File.Exists(settingsPath))
        {
            try
            {
                var settings = JsonUtil.ParseJsonObject(File.ReadAllText(settingsPath));
                key = Pick(settings.Value<string>("cipherKey"), key, IsAesKey, "cipherKey", settingsPath);
                iv = Pick(settings.Value<string>("cipherIv"), iv, IsAesIv, "cipherIv", settingsPath);
                xor = Pick(settings.Value<string>("xorTable"), xor, IsXorTable, "xorTable", settingsPath);
                source = settingsPath;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
            {
                LogUtil.LogErrorFormat("[AppSecrets]Settings file {0} unreadable ({1}); development values kept", settingsPath, e.GetType().Name);
            }
        }

        var envKey = Environment.GetEnvironmentVariable(CipherKeyVariable);
        var envIv = Environment.GetEnvironmentVariable(CipherIvVariable);
        var envXor = Environment.GetEnvironmentVariable(XorTableVariable);
        if (!string.IsNullOrEmpty(envKey) || !string.IsNullOrEmpty(envIv) || !string.IsNullOrEmpty(envXor))
        {
            key = Pick(envKey, key, IsAesKey, CipherKeyVariable, "environment");
            iv = Pick(envIv, iv, IsAesIv, CipherIvVariable, "environment");
            xor = Pick(envXor, xor, IsXorTable, XorTableVariable, "environment");
            source = "environment";
        }

        if (source == "development")
        {
            LogUtil.LogWarning("[AppSecrets]The development cipher pair is in use; supply " + SettingsFileName + " or " + CipherKeyVariable + "/" + CipherIvVariable + " for a release");
        }

        return new Values(key, iv, Convert.FromHexString(xor), source);
    }

    private static string Pick(string? candidate, string fallback, Func<string, bool> valid, string name, string origin)
    {
        if (string.IsNullOrEmpty(candidate))
        {
            return fallback;
        }

        if (valid(candidate))
        {
            return candidate;
        }

        // The value itself stays out of the log.
        LogUtil.LogErrorFormat("[AppSecrets]{0} from {1} has the wrong form; previous value kept", name, origin);
        return fallback;
    }

    private static bool IsAesKey(string text) => Encoding.UTF8.GetByteCount(text) is 16 or 24 or 32;

    private static bool IsAesIv(string text) => Encoding.UTF8.GetByteCount(text) == 16;

    private static bool IsXorTable(string text) => text.Length == 24 && text.All(Uri.IsHexDigit);

    private sealed record Values(string Key, string Iv, byte[] Xor, string Source)
    {
        public override string ToString() => $"Values from {Source}";
    }
}
