using Engine.Content;
using Newtonsoft.Json;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;

namespace TesselCore.Data.Config;

/// <summary>
/// Reads the Local or the Client configuration file once per kind, keeps its tables, and turns one table into rows.
/// </summary>
public sealed class JsonConfigParser
{
    private static JsonConfigFileData? localFile;
    private static JsonConfigFileData? clientFile;

    public JsonConfigParser(string assetPath, string configName, bool isLocal, Action<JsonConfigParser> onConfigParser)
    {
        AssetPath = assetPath;
        ConfigName = configName;
        IsLocal = isLocal;
        OnConfigParser = onConfigParser;
        if (GetFileData() == null && !Load())
        {
            LogUtil.LogError("[JsonConfigParser]Error: No Read Any Config!");
            return;
        }

        onConfigParser(this);
    }

    /// <summary>Reads the text of a configuration file by asset path; the default takes a packaged text asset and deciphers it.</summary>
    public static Func<string, string?> FileReader { get; set; } = ReadPackagedText;

    public string AssetPath { get; }

    public string ConfigName { get; }

    public bool IsLocal { get; }

    public Action<JsonConfigParser> OnConfigParser { get; }

    /// <summary>Puts a loaded file into the cache of its kind, so every later parser of that kind uses it.</summary>
    public static void SetFileData(bool isLocal, JsonConfigFileData? data)
    {
        if (isLocal)
        {
            localFile = data;
        }
        else
        {
            clientFile = data;
        }
    }

    public JsonConfigFileData? GetFileData() => IsLocal ? localFile : clientFile;

    public void ReportParseError()
    {
        ConfigTableHooks.ParseErrorReported?.Invoke();
        AppMsgDispatcher.Instance.Dispatch(AppMsg.ConfigParseError, null);
    }

    /// <summary>The rows of this parser's table, or null (logged and reported) when the table is missing or malformed.</summary>
    public List<T>? GetVOList<T>()
    {
        var data = GetFileData();
        try
        {
            var table = data?.Tables[ConfigName] ?? throw new KeyNotFoundException("no table named " + ConfigName);
            var rows = JsonUtil.FromJsonToken<List<T>>(table) ?? throw new JsonSerializationException("table is null");
            return rows.Exists(row => row is null) ? throw new JsonSerializationException("a row of the table is null") : rows;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidCastException or ArgumentException or FormatException)
        {
            LogUtil.LogErrorFormat("[JsonConfigParser]ConfigPath: {0} ConfigName: {1} Error: {2}", data?.Path ?? AssetPath, ConfigName, e.ToString());
            ReportParseError();
            return null;
        }
    }

    private bool Load()
    {
        string? text;
        try
        {
            text = FileReader(AssetPath);
        }
        catch (IOException e)
        {
            LogUtil.LogErrorFormat("[JsonConfigParser]{0}: {1}", AssetPath, e.Message);
            return false;
        }

        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        try
        {
            SetFileData(IsLocal, new JsonConfigFileData(AssetPath, JsonUtil.ParseJsonObject(text)));
            return true;
        }
        catch (JsonException e)
        {
            LogUtil.LogErrorFormat("[JsonConfigParser]ConfigPath: {0} ConfigName: {1} Error: {2}", AssetPath, ConfigName, e.ToString());
            return false;
        }
    }

    private static string? ReadPackagedText(string assetPath)
    {
        var text = Resources.Load<TextAsset>(assetPath)?.Text;
        return string.IsNullOrEmpty(text) ? null : JsonEncryptUtil.DecryptConfigText(assetPath, text.Trim(), string.Empty);
    }
}
