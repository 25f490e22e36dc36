/*
 * Layers settings over the values already in the options and the static cipher key holder: first
 * the JSON file in the data folder, then the environment, so a variable beats the file. A source
 * that lacks a value leaves the earlier one standing.
 */
using TesselCore.Data.Crypto;

namespace LocalServer;

/// <summary>
/// Reads the server's secrets from its settings: the development verification code and the frame cipher key
/// pair. None of them is ever printed.
/// </summary>
public static class ServerSettings
{
    public const string VerifyCodeVariable = "LOCALSERVER_DEV_VERIFY_CODE";
    public const string CipherKeyVariable = "LOCALSERVER_CIPHER_KEY";
    public const string CipherIvVariable = "LOCALSERVER_CIPHER_IV";
    public const string SettingsFileName = "server_settings.json";

    public static void Apply(LocalServerOptions options, Func<string, string?> environment)
    {
        var file = Path.Combine(options.DataDir, SettingsFileName);
        if (File.Exists(file))
        {
            try
            {
                // Parsing comes before the first assignment, so malformed text changes nothing
                // here.
                var json = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(file));
                options.DevVerifyCode = json.Value<string>("dev_verify_code") ?? options.DevVerifyCode;
                CipherKeyHolder.key = json.Value<string>("cipher_key") ?? CipherKeyHolder.key;
                CipherKeyHolder.iv = json.Value<string>("cipher_iv") ?? CipherKeyHolder.iv;
                // Read as a nullable double so that a missing entry gives null, not 0, and keeps
                // the current interval; no variable overrides this one.
                options.BroadcastIntervalSeconds = json.Value<double?>("broadcast_interval_seconds") ?? options.BroadcastIntervalSeconds;
            }
            catch (Newtonsoft.Json.JsonException)
            {
                Console.Error.WriteLine("LocalServer: " + SettingsFileName + " is not valid JSON; using defaults");
            }
        }

        // Reached after a missing or malformed file too, so variables still apply then.
        options.DevVerifyCode = environment(VerifyCodeVariable) ?? options.DevVerifyCode;
        CipherKeyHolder.key = environment(CipherKeyVariable) ?? CipherKeyHolder.key;
        CipherKeyHolder.iv = environment(CipherIvVariable) ?? CipherKeyHolder.iv;
    }
}
