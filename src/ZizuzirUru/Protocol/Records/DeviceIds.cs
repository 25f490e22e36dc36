using Newtonsoft.Json;
using TesselCore.Core;
using TesselCore.Data;

namespace ZizuzirUru.Protocol.Records;

/// <summary>The device identifiers the login request carries, read from the bridge's JSON object text.</summary>
public static class DeviceIds
{
    /// <summary>The identifiers; null for an empty text or one that is not a JSON object of texts.</summary>
    public static Dictionary<string, string>? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            return JsonUtil.FromJson<Dictionary<string, string>>(text);
        }
        catch (JsonException)
        {
            LogUtil.LogError("[LoginRequestBuilder]the device ids are not a JSON object");
            return null;
        }
    }
}
