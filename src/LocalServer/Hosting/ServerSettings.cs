/*
 * Overlays the start-up options and the process-wide cipher pair with values from a JSON file in
 * the data folder, then with environment variables. Program calls Apply once the command line is
 * parsed and before it builds the server, because the data folder decides which file is read and
 * the server takes its limits from the same options object. Each value falls back to the one
 * already held, so a missing file or member changes nothing. The cipher pair goes to static fields
 * instead of the options, and the server compares those fields with the built-in pair at start to
 * decide whether to log a warning.
 */
using LocalServer.Balances;
using TesselCore.Data.Crypto;

namespace LocalServer.Hosting;

/// <summary>
/// Reads the server's secrets from its settings: the development verification code and the frame cipher key
/// pair. None of them is ever printed.
/// </summary>
public static class ServerSettings
{
    public const string VerifyCodeVariable = "LOCALSERVER_DEV_VERIFY_CODE";
    public const string CipherKeyVariable = "LOCALSERVER_CIPHER_KEY";
    public const string CipherIvVariable = "LOCALSERVER_CIPHER_IV";
    /// <summary>
    /// Looked up in the data folder, and also named in the server's cipher warning, so both follow
    /// a change here.
    /// </summary>
    public const string SettingsFileName = "server_settings.json";

    /// <summary>
    /// Later sources win: the options as passed in, then the file, then the environment. The
    /// look-up is a delegate that returns null for an unset variable, so a caller can supply values
    /// without touching the real environment.
    /// </summary>
    public static void Apply(LocalServerOptions options, Func<string, string?> environment)
    {
        var file = Path.Combine(options.DataDir, SettingsFileName);
        if (File.Exists(file))
        {
            try
            {
                // Text that does not parse as a JSON object throws here, before any assignment, so
                // such a file leaves every setting as it was.
                var json = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(file));
                options.DevVerifyCode = json.Value<string>("dev_verify_code") ?? options.DevVerifyCode;
                CipherKeyHolder.key = json.Value<string>("cipher_key") ?? CipherKeyHolder.key;
                CipherKeyHolder.iv = json.Value<string>("cipher_iv") ?? CipherKeyHolder.iv;
                // The nullable type separates an absent or null member, which keeps the current
                // value, from an explicit 0, which is stored and turns broadcasts off.
                options.BroadcastIntervalSeconds = json.Value<double?>("broadcast_interval_seconds") ?? options.BroadcastIntervalSeconds;
                // Limits merge member by member: {"daily": 5000} on the default credit limit gives
                // 100,000 per report, 5,000 daily and 20,000,000 in total.
                options.CreditLimit = LimitFrom(json["credit_limit"], options.CreditLimit);
                options.UsdLimit = LimitFrom(json["usd_limit"], options.UsdLimit);
                options.SpecCoinLimit = LimitFrom(json["spec_coin_limit"], options.SpecCoinLimit);
                // Json.NET converts where it can, so the text "20" is read as 20; "abc" raises
                // FormatException, and a number too large for an int raises OverflowException,
                // both caught below.
                options.RewardsPerDay = json.Value<int?>("rewards_per_day") ?? options.RewardsPerDay;
                options.SpinsPerDay = json.Value<int?>("spins_per_day") ?? options.SpinsPerDay;
                options.VerifyTriesPerCode = json.Value<int?>("verify_tries_per_code") ?? options.VerifyTriesPerCode;
                options.VerifyRequestsPerHour = json.Value<int?>("verify_requests_per_hour") ?? options.VerifyRequestsPerHour;
                options.VerifyRequestsPerPlayerHour = json.Value<int?>("verify_requests_per_player_hour") ?? options.VerifyRequestsPerPlayerHour;
                options.VerifyRequestsPerDeviceHour = json.Value<int?>("verify_requests_per_device_hour") ?? options.VerifyRequestsPerDeviceHour;
                options.VerifyRequestsPerAddressHour = json.Value<int?>("verify_requests_per_address_hour") ?? options.VerifyRequestsPerAddressHour;
                options.VerifyTriesPerAddressHour = json.Value<int?>("verify_tries_per_address_hour") ?? options.VerifyTriesPerAddressHour;
                options.MaxRecordBytes = json.Value<int?>("max_record_bytes") ?? options.MaxRecordBytes;
                // StartAsync adds the allowed clock skew to this figure when it opens the player
                // store, so it must be set before the start.
                options.ChangeIdKeepSeconds = json.Value<long?>("change_id_keep_seconds") ?? options.ChangeIdKeepSeconds;
                options.BoundEarnings = json.Value<bool?>("bound_earnings") ?? options.BoundEarnings;
                options.FriendOnlineSeconds = json.Value<long?>("friend_online_seconds") ?? options.FriendOnlineSeconds;
                options.InviteTriesPerSession = json.Value<int?>("invite_tries_per_session") ?? options.InviteTriesPerSession;
                options.VerifyTriesPerHour = json.Value<int?>("verify_tries_per_hour") ?? options.VerifyTriesPerHour;
                options.VerifyTryWindowSeconds = json.Value<long?>("verify_try_window_seconds") ?? options.VerifyTryWindowSeconds;
                options.GiftCardDeliverySeconds = json.Value<long?>("gift_card_delivery_seconds") ?? options.GiftCardDeliverySeconds;
                options.BoundPlaces = json.Value<bool?>("bound_places") ?? options.BoundPlaces;
                // An array replaces the whole list, and an empty one clears it. Nested objects and
                // arrays are dropped, and numbers become text: ["a", 5, {}] gives "a" and "5".
                options.TrustedProxies = json["trusted_proxies"] is Newtonsoft.Json.Linq.JArray proxies ? proxies.OfType<Newtonsoft.Json.Linq.JValue>().Select(p => p.Value?.ToString() ?? string.Empty).ToList() : options.TrustedProxies;
                options.AccountsPerAddressPerHour = json.Value<int?>("accounts_per_address_per_hour") ?? options.AccountsPerAddressPerHour;
                options.AddressPayouts = PayoutsFrom(json["address_payouts"], options.AddressPayouts);
                options.DevicePayouts = PayoutsFrom(json["device_payouts"], options.DevicePayouts);
            }
            catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or OverflowException or IOException)
            {
                // Goes to standard error because the server's log is not created yet. The
                // exception text is left out, as it can quote what the file holds.
                Console.Error.WriteLine("LocalServer: " + SettingsFileName + " is not valid JSON; using defaults");
            }
        }

        // Runs after the file's try block, so the environment still applies when the file is
        // absent or rejected.
        options.DevVerifyCode = environment(VerifyCodeVariable) ?? options.DevVerifyCode;
        CipherKeyHolder.key = environment(CipherKeyVariable) ?? CipherKeyHolder.key;
        CipherKeyHolder.iv = environment(CipherIvVariable) ?? CipherKeyHolder.iv;
    }

    /// <summary>True when the frame cipher is still the development pair built into the program.</summary>
    public static bool UsesDevelopmentCipher() =>
        AppSecrets.Source == "development" && CipherKeyHolder.key == AppSecrets.CipherKey && CipherKeyHolder.iv == AppSecrets.CipherIv;

    /// <summary>Daily payouts from {"cash", "orders", "trial", "switch", "invite_credit"}; members left out keep their value.</summary>
    private static PayoutLimits PayoutsFrom(Newtonsoft.Json.Linq.JToken? token, PayoutLimits current) =>
        token is Newtonsoft.Json.Linq.JObject o
            ? new PayoutLimits(o.Value<double?>("cash") ?? current.Cash, o.Value<double?>("orders") ?? current.Orders, o.Value<double?>("trial") ?? current.Trial,
                o.Value<double?>("switch") ?? current.Switch, o.Value<double?>("invite_credit") ?? current.InviteCredit)
            : current;

    /// <summary>A limit from {"per_report", "daily", "total"}; members left out keep their value.</summary>
    private static BalanceLimit LimitFrom(Newtonsoft.Json.Linq.JToken? token, BalanceLimit current) =>
        token is Newtonsoft.Json.Linq.JObject o
            ? new BalanceLimit(o.Value<double?>("per_report") ?? current.PerReport, o.Value<double?>("daily") ?? current.Daily, o.Value<double?>("total") ?? current.Total)
            : current;
}
