/*
 * Parses a message into a JSON tree, overwrites the values of sensitive members in place at every
 * depth, and writes the tree back as compact text. MaskJson drives this through MaskToken, which
 * asks IsSensitiveKey about each member name. No state is kept between calls.
 */
using Newtonsoft.Json.Linq;

namespace TesselCore.Net;

/// <summary>Masks tokens, device ids, phone numbers, codes and e-mail addresses in message JSON before it is logged.</summary>
public static class NetLogMask
{
    public const string Mask = "***";

    /// <summary>
    /// Matched as whole names, ignoring case, so "code" is masked while "errorCode" is not.
    /// </summary>
    private static readonly HashSet<string> exactKeys = new(StringComparer.OrdinalIgnoreCase)
    {
        "aid", "umid", "idfa", "imsi", "ids", "code", "hash", "uid",
    };

    /// <summary>
    /// Matched anywhere in a name, so "accessToken" is caught by "token".
    /// </summary>
    private static readonly string[] keyParts = ["token", "email", "mobile", "phone"];

    public static bool IsSensitiveKey(string key)
    {
        if (exactKeys.Contains(key))
        {
            return true;
        }

        foreach (var part in keyParts)
        {
            if (key.Contains(part, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The JSON text with every sensitive member's value replaced; text that is not JSON is kept out.</summary>
    public static string MaskJson(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return json ?? string.Empty;
        }

        try
        {
            var token = JToken.Parse(json);
            MaskToken(token);
            return token.ToString(Newtonsoft.Json.Formatting.None);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            // Only the length is given, since text that does not parse cannot be searched for
            // sensitive members.
            return "<unreadable JSON, " + json.Length + " characters>";
        }
    }

    private static void MaskToken(JToken token)
    {
        switch (token)
        {
            case JObject obj:
                foreach (var property in obj.Properties())
                {
                    // A sensitive object or array is replaced whole, without descending into it;
                    // null stays null, so the log still tells an absent value from a masked one.
                    if (IsSensitiveKey(property.Name) && property.Value.Type != JTokenType.Null)
                    {
                        property.Value = Mask;
                    }
                    else
                    {
                        MaskToken(property.Value);
                    }
                }

                break;
            case JArray array:
                foreach (var item in array)
                {
                    MaskToken(item);
                }

                break;
        }
    }
}
