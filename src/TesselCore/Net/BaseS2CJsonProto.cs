using Newtonsoft.Json;

namespace TesselCore.Net;

/// <summary>A message from the game server; keeps the exact text it was read from.</summary>
public class BaseS2CJsonProto : BaseJsonProto
{
    private string? rawJson;

    [JsonProperty(Order = 10)]
    public string? err;

    public void SetRawJson(string? json) => rawJson = json;

    public string? GetRawJson() => rawJson;
}
