using Newtonsoft.Json.Linq;
using TesselCore.Data;
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_preferences : C2SJsonProto<Dictionary<string, JToken?>>
{
    public C2S_preferences()
    {
        type = "C2S_preferences";
    }

    private readonly ReusedValueTokens tokens = new();

    public int DataCount => data?.Count ?? 0;

    /// <summary>Writes one changed member as its JSON value at this moment; a later write of the key replaces it.</summary>
    public void Put(string key, object? value)
    {
        data ??= new Dictionary<string, JToken?>(StringComparer.Ordinal);
        data[key] = value is null ? JValue.CreateNull() : JsonUtil.ToJsonToken(value);
    }

    /// <summary>Writes one changed member from the save queues; a scalar reuses the key's token, allocating nothing.</summary>
    public void Put(string key, PreferenceValue value)
    {
        data ??= new Dictionary<string, JToken?>(StringComparer.Ordinal);
        data[key] = tokens.For(key, value);
    }

    public bool HasMember(string key) => data?.ContainsKey(key) ?? false;

    /// <summary>The member's value as its compact JSON text, or null when absent.</summary>
    public string? MemberJson(string key) => data is not null && data.TryGetValue(key, out var token) ? token?.ToString(Newtonsoft.Json.Formatting.None) : null;

    public void ClearData() => data?.Clear();
}
