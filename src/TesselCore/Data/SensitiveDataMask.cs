using System.Text.RegularExpressions;

namespace TesselCore.Data;

/// <summary>
/// The one place where secrets and personal data are masked before they reach a log line: tokens, codes,
/// phone numbers, e-mail addresses and device identifiers.
/// </summary>
public static partial class SensitiveDataMask
{
    public const string Masked = "****";

    private static readonly HashSet<string> sensitiveWords = new(StringComparer.OrdinalIgnoreCase)
    {
        "token", "code", "phone", "mobile", "tel", "email", "mail", "aid", "gaid", "oaid", "idfa", "idfv", "imsi",
        "imei", "umid", "deviceid", "password", "pwd", "secret", "otp", "sms", "hash",
    };

    // Written as JSON member names, quotes included.
    private static readonly string[] identifierRecords = ["\"crypt_info\""];

    /// <summary>Whether a key or member name names sensitive data ("LoginCtrl_token", "push_token", "phoneNumber").</summary>
    public static bool IsSensitiveKey(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        var words = SplitWords(name);
        for (var i = 0; i < words.Count; i++)
        {
            if (sensitiveWords.Contains(words[i]))
            {
                return true;
            }

            if (i + 1 < words.Count && words[i].Equals("device", StringComparison.OrdinalIgnoreCase)
                && (words[i + 1].Equals("id", StringComparison.OrdinalIgnoreCase) || words[i + 1].Equals("ids", StringComparison.OrdinalIgnoreCase)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Masks a value, keeping at most its first and last two characters when it is long enough to stay unguessable.</summary>
    public static string Mask(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return value ?? string.Empty;
        }

        return value.Length >= 12 ? string.Concat(value.AsSpan(0, 2), Masked, value.AsSpan(value.Length - 2)) : Masked;
    }

    /// <summary>The value as it may be logged under the given key.</summary>
    public static string ForLog(string? key, string? value) => IsSensitiveKey(key) ? Mask(value) : MaskJsonMembers(value);

    /// <summary>Masks the values of JSON members whose names are sensitive; everything else is kept.</summary>
    public static string MaskJsonMembers(string? json)
    {
        if (string.IsNullOrEmpty(json) || json.IndexOf('"') < 0)
        {
            return json ?? string.Empty;
        }

        var masked = JsonMember().Replace(json, m => IsSensitiveKey(m.Groups["name"].Value) ? MaskedMember(m) : m.Value);
        return MaskIdentifierRecords(masked);
    }

    private static string MaskedMember(Match m) => m.Groups["head"].Value + (m.Groups["str"].Success ? "\"" + Masked + "\"" : Masked);

    /// <summary>
    /// Records made only of identifiers of the player and the device (some under names no word list can know,
    /// such as the platform's further ids) lose every string and number they hold, at any depth; keys stay.
    /// </summary>
    private static string MaskIdentifierRecords(string json)
    {
        foreach (var name in identifierRecords)
        {
            var search = 0;
            int at;
            while ((at = json.IndexOf(name, search, StringComparison.Ordinal)) >= 0)
            {
                var open = at + name.Length;
                while (open < json.Length && (json[open] == ':' || char.IsWhiteSpace(json[open])))
                {
                    open++;
                }

                var close = open < json.Length && json[open] == '{' ? MatchingBrace(json, open) : -1;
                if (close < 0)
                {
                    search = at + name.Length;
                    continue;
                }

                var inner = JsonMember().Replace(json[open..(close + 1)], MaskedMember);
                json = string.Concat(json.AsSpan(0, open), inner, json.AsSpan(close + 1));
                search = open + inner.Length;
            }
        }

        return json;
    }

    private static int MatchingBrace(string json, int open)
    {
        var depth = 0;
        var inString = false;
        for (var i = open; i < json.Length; i++)
        {
            var c = json[i];
            if (inString)
            {
                if (c == '\\')
                {
                    i++;
                }
                else if (c == '"')
                {
                    inString = false;
                }
            }
            else if (c == '"')
            {
                inString = true;
            }
            else if (c == '{')
            {
                depth++;
            }
            else if (c == '}' && --depth == 0)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Masks sensitive data inside free text: JSON members with sensitive names, e-mail addresses and long digit
    /// runs such as phone numbers.
    /// </summary>
    public static string MaskText(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text ?? string.Empty;
        }

        var result = MaskJsonMembers(text);
        result = Email().Replace(result, Masked);
        return PhoneLike().Replace(result, m => Mask(m.Value));
    }

    /// <summary>
    /// A JSON error as it may be logged: its kind and where it stopped, never the message, which quotes the
    /// offending value (a stored token, say) in the clear.
    /// </summary>
    public static string DescribeJsonError(Exception error) => error switch
    {
        Newtonsoft.Json.JsonReaderException r => $"{r.GetType().Name} at '{r.Path}', line {r.LineNumber}, position {r.LinePosition}",
        Newtonsoft.Json.JsonSerializationException s => $"{s.GetType().Name} at '{s.Path}', line {s.LineNumber}, position {s.LinePosition}",
        _ => error.GetType().Name,
    };

    private static List<string> SplitWords(string name)
    {
        var words = new List<string>(4);
        var start = 0;
        for (var i = 0; i <= name.Length; i++)
        {
            var boundary = i == name.Length || !char.IsLetterOrDigit(name[i])
                || (i > start && char.IsUpper(name[i]) && char.IsLower(name[i - 1]));
            if (!boundary)
            {
                continue;
            }

            if (i > start)
            {
                words.Add(name[start..i]);
            }

            start = i < name.Length && char.IsLetterOrDigit(name[i]) ? i : i + 1;
        }

        return words;
    }

    [GeneratedRegex("(?<head>\"(?<name>[A-Za-z0-9_]+)\"\\s*:\\s*)(?:(?<str>\"(?:[^\"\\\\]|\\\\.)*\")|(?<num>-?[0-9][0-9.eE+-]*))")]
    private static partial Regex JsonMember();

    [GeneratedRegex("[A-Za-z0-9._%+-]+@[A-Za-z0-9.-]+\\.[A-Za-z]{2,}")]
    private static partial Regex Email();

    [GeneratedRegex("\\+?[0-9][0-9 -]{8,}[0-9]")]
    private static partial Regex PhoneLike();
}
