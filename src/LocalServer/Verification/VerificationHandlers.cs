using System.Security.Cryptography;
using System.Text;
using LocalServer.Hosting;
using LocalServer.Protocol;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Rules.Protocol;
using static LocalServer.Protocol.RequestData;

namespace LocalServer.Verification;

/// <summary>Phone verification: asking for a code and checking it.</summary>
public sealed class VerificationHandlers : HandlerFamily
{
    public VerificationHandlers(ServerServices services)
        : base(services)
    {
    }

    public override void Register(HandlerTable table)
    {
        table.Add("C2S_get_verify_code", GetVerifyCode);
        table.Add("C2S_verify_code", VerifyCode);
    }

    private HandlerReply GetVerifyCode(RequestContext request)
    {
        var phone = request.Read<C2S_get_verify_code_data>().phone_number ?? string.Empty;
        if (!IsPhoneNumber(phone))
        {
            return new JObject { ["status"] = 400 };
        }

        // Counted per number and, whatever the numbers, per player, device and address: new numbers or new accounts
        // buy no more codes.
        var session = request.Session;
        (string Key, int PerHour)[] limits =
        [
            ("phone:" + phone, Options.VerifyRequestsPerHour),
            (PlayerKey + request.Uid, Options.VerifyRequestsPerPlayerHour),
            (DeviceKey + session.Device, Options.VerifyRequestsPerDeviceHour),
            (AddressKey + session.Address, Options.VerifyRequestsPerAddressHour),
        ];

        // A new code for every request; the fixed development code only when the server was started with one.
        var code = Options.DevVerifyCode.Length > 0 ? Options.DevVerifyCode : RandomNumberGenerator.GetInt32(1_000_000).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
        if (Store.SetPendingPhone(request.Uid, phone, code, Now, limits) is { } full)
        {
            Services.Log.Info("code requests of " + Kind(full) + " of " + ServerLog.Player(request.Uid) + " at their hourly limit");
            return new HandlerReply(new JObject { ["status"] = 429 }, "TOO MANY REQUESTS");
        }

        return new JObject { ["status"] = 200 };
    }

    private HandlerReply VerifyCode(RequestContext request)
    {
        var asked = request.Read<C2S_verify_code_data>();
        var phone = asked.phone_number ?? string.Empty;
        var code = asked.code ?? string.Empty;

        // Wrong tries count per code, and per player, device and address over the try window whatever the number: the
        // address is the one key new accounts on new devices still share.
        var session = request.Session;
        (string Key, int Limit)[] limits =
        [
            (PlayerKey + request.Uid, Options.VerifyTriesPerHour),
            (DeviceKey + session.Device, Options.VerifyTriesPerHour),
            (AddressKey + session.Address, Options.VerifyTriesPerAddressHour),
        ];
        if (Store.VerifyTries(request.Uid) >= Options.VerifyTriesPerCode || Store.WrongCodesAtLimit(limits, Now - Options.VerifyTryWindowSeconds) is not null)
        {
            // Even the right code fails now: the player waits or asks for a new one.
            return new HandlerReply(new JObject { ["status"] = 429 }, "TOO MANY TRIES");
        }

        var expected = Store.PendingCode(request.Uid) ?? string.Empty;
        var matches = expected.Length > 0 &&
                      CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(code), Encoding.UTF8.GetBytes(expected));
        if (!matches || !IsPhoneNumber(phone) || !Store.ConfirmPhone(request.Uid, phone))
        {
            Store.AddWrongCode(request.Uid, limits.Select(l => l.Key), Now, Options.VerifyTryWindowSeconds);
            return new JObject { ["status"] = 401 };
        }

        Store.Update(request.Uid, doc => doc["personal"]!["mobile"] = phone);
        return new JObject { ["status"] = 200 };
    }

    private const string PlayerKey = "uid:";
    private const string DeviceKey = "device:";
    private const string AddressKey = "address:";

    // The kind of key for the log, never the number, device or address itself.
    private static string Kind(string key) => key[..key.IndexOf(':', StringComparison.Ordinal)];
}
