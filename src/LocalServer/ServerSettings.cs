using TesselCore.Net;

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
                var json = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(file));
                options.DevVerifyCode = json.Value<string>("dev_verify_code") ?? options.DevVerifyCode;
                NetFrameCodec.CipherKey = json.Value<string>("cipher_key") ?? NetFrameCodec.CipherKey;
                NetFrameCodec.CipherIv = json.Value<string>("cipher_iv") ?? NetFrameCodec.CipherIv;
                options.BroadcastIntervalSeconds = json.Value<double?>("broadcast_interval_seconds") ?? options.BroadcastIntervalSeconds;
            }
            catch (Newtonsoft.Json.JsonException)
            {
                Console.Error.WriteLine("LocalServer: " + SettingsFileName + " is not valid JSON; using defaults");
            }
        }

        options.DevVerifyCode = environment(VerifyCodeVariable) ?? options.DevVerifyCode;
        NetFrameCodec.CipherKey = environment(CipherKeyVariable) ?? NetFrameCodec.CipherKey;
        NetFrameCodec.CipherIv = environment(CipherIvVariable) ?? NetFrameCodec.CipherIv;
    }
}
