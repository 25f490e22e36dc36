/*
 * Handles phone verification in two requests. GetVerifyCode records a pending number for the
 * player within an hourly limit; VerifyCode compares the sent code with the one in the options,
 * confirms the number in the store and then writes it to the player's document. The store's count
 * of failed tries links successive calls and closes the check once the limit is reached.
 */
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json.Linq;
using static LocalServer.RequestData;

namespace LocalServer;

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
        var phone = request.Data.Value<string>("phone_number") ?? string.Empty;
        // Checked before the store is called, so a malformed number does not count as a request.
        if (!IsPhoneNumber(phone))
        {
            return new JObject { ["status"] = 400 };
        }

        if (!Store.SetPendingPhone(request.Uid, phone, Now, Options.VerifyRequestsPerHour))
        {
            return new HandlerReply(new JObject { ["status"] = 429 }, "TOO MANY REQUESTS");
        }

        return new JObject { ["status"] = 200 };
    }

    private HandlerReply VerifyCode(RequestContext request)
    {
        var phone = request.Data.Value<string>("phone_number") ?? string.Empty;
        var code = request.Data.Value<string>("code") ?? string.Empty;
        // Refused calls return before AddVerifyTry, so they do not raise the count further.
        if (Store.VerifyTries(request.Uid) >= Options.VerifyTriesPerCode)
        {
            // Even the right code fails now: the player asks for a new one.
            return new HandlerReply(new JObject { ["status"] = 429 }, "TOO MANY TRIES");
        }

        var expected = Options.DevVerifyCode;
        // Without the length check an empty code would match an unset one. The comparison's time
        // does not show how many leading bytes were right.
        var matches = expected.Length > 0 &&
                      CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(code), Encoding.UTF8.GetBytes(expected));
        // ConfirmPhone runs only after the code and the number have passed. Whichever of the three
        // fails, the try counts and the answer is the same 401.
        if (!matches || !IsPhoneNumber(phone) || !Store.ConfirmPhone(request.Uid, phone))
        {
            Store.AddVerifyTry(request.Uid);
            return new JObject { ["status"] = 401 };
        }

        Store.Update(request.Uid, doc => doc["personal"]!["mobile"] = phone);
        return new JObject { ["status"] = 200 };
    }
}
