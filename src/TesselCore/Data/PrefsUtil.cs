/*
 * Puts typed reads and writes over the engine's Prefs store, turning objects into JSON and back
 * through JsonUtil. Writes store first and log after. Numbers, booleans and object JSON are logged
 * through LogValue, which passes the key along to decide on masking, while plain strings go
 * through LogText. No type is stored beside a value, so a key should be read by the counterpart of
 * the method that wrote it.
 */
using Engine.Storage;
using TesselCore.Core;

namespace TesselCore.Data;

/// <summary>
/// All local persistence goes through here: integers, booleans (1 true, 2 false), strings and objects as JSON
/// text in the engine's preferences store. Every read and write is logged; values under sensitive keys are masked.
/// A stored value that does not parse is logged and read as absent.
/// </summary>
public static class PrefsUtil
{
    /// <summary>
    /// These codes are what lies in the store, so changing them would change the meaning of
    /// booleans already saved.
    /// </summary>
    public const int TrueCode = 1;
    public const int FalseCode = 2;

    public static void WriteInt(string key, int value)
    {
        Prefs.SetInt(key, value);
        LogValue("[PrefsUtil WriteInt]Key: {0}\n{1}", key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public static void WriteBool(string key, bool value)
    {
        Prefs.SetInt(key, value ? TrueCode : FalseCode);
        LogValue("[PrefsUtil WriteBool]Key: {0}\n{1}", key, value ? "True" : "False");
    }

    public static void WriteString(string key, string value)
    {
        Prefs.SetString(key, value);
        LogText("[PrefsUtil WriteString]Key: {0}\n{1}", key, value);
    }

    public static void WriteObject(string key, object? value)
    {
        var json = JsonUtil.ToJson(value);
        Prefs.SetString(key, json);
        LogValue("[PrefsUtil WriteObject]Key: {0}\n{1}", key, json);
    }

    public static int ReadInt(string key, int defaultValue)
    {
        // The store gets the default to hand back for a missing key, so the log line does not tell
        // a default from a stored value.
        var result = Prefs.GetInt(key, defaultValue);
        LogValue("[PrefsUtil ReadInt]Key: {0}\n{1}", key, result.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return result;
    }

    public static bool ReadBool(string key, bool defaultValue)
    {
        // A missing key returns the caller's default before anything is logged.
        if (!Prefs.HasKey(key))
        {
            return defaultValue;
        }

        // Only 1 reads as true; 2 and any other stored number, such as 0, read as false.
        var result = Prefs.GetInt(key, 0) == TrueCode;
        LogValue("[PrefsUtil ReadBool]Key: {0}\n{1}", key, result ? "True" : "False");
        return result;
    }

    public static bool HasKey(string key) => Prefs.HasKey(key);

    public static string ReadString(string key)
    {
        var result = Prefs.GetString(key, string.Empty);
        LogText("[PrefsUtil ReadString]Key: {0}\n{1}", key, result);
        return result;
    }

    /// <summary>
    /// A missing key, empty text and text that does not parse all give default(T), which is null
    /// for a class and 0 for int, so callers can't tell these cases apart by the result. The log
    /// does, with a different line for each.
    /// </summary>
    public static T? ReadObject<T>(string key)
    {
        if (!Prefs.HasKey(key))
        {
            LogUtil.LogFormat("[PrefsUtil ReadObject]Key: {0}, Not Has Key", key);
            return default;
        }

        var text = Prefs.GetString(key, string.Empty);
        if (string.IsNullOrEmpty(text))
        {
            LogUtil.LogFormat("[PrefsUtil ReadObject]Key: {0}, Data Is Null", key);
            return default;
        }

        LogValue("[PrefsUtil ReadObject]Key: {0}\n{1}", key, text);
        try
        {
            return JsonUtil.FromJson<T>(text);
        }
        catch (Exception e) when (JsonUtil.IsJsonError(e))
        {
            LogUtil.LogErrorFormat("[PrefsUtil ReadObject]Key: {0}, stored text is not a {1}: {2}", key, typeof(T).Name, SensitiveDataMask.DescribeJsonError(e));
            return default;
        }
    }

    public static T? ReadObjectAs<T>(string key) => ReadObject<T>(key);

    public static void DeleteKey(string key)
    {
        if (Prefs.HasKey(key))
        {
            Prefs.DeleteKey(key);
        }
    }

    public static void DeleteAll() => Prefs.DeleteAll();

    // A stored text may be an address, an enciphered id or a token whatever its key says: it is always masked.
    private static void LogText(string format, string key, string value)
    {
        if (LogUtil.IsEnableLog)
        {
            // Empty text is logged as it is, so a blank value can be seen in the log.
            LogUtil.LogFormat(format, key, value.Length == 0 ? value : SensitiveDataMask.Mask(value));
        }
    }

    private static void LogValue(string format, string key, string value)
    {
        // The check comes before the masking, so no masked copy is built while logging is off.
        if (LogUtil.IsEnableLog)
        {
            LogUtil.LogFormat(format, key, SensitiveDataMask.ForLog(key, value));
        }
    }
}
