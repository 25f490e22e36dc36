using Newtonsoft.Json.Linq;
using TesselCore.Data;
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_game_data : C2SJsonProto<Dictionary<string, JToken?>>
{
    public C2S_game_data()
    {
        type = "C2S_game_data";
    }

    private readonly ReusedValueTokens tokens = new();

    public int DataCount => data?.Count ?? 0;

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

    public void ClearData() => data?.Clear();

    /// <summary>
    /// Fills the data with the top-level members of the record whose value differs from the snapshot (the compact
    /// JSON of the last copy the server holds); the number of members that differ.
    /// </summary>
    public int FillDifference(object record, string? snapshotJson)
    {
        data ??= new Dictionary<string, JToken?>(StringComparer.Ordinal);
        data.Clear();
        var snapshot = string.IsNullOrEmpty(snapshotJson) ? new JObject() : JsonUtil.ParseJsonObject(snapshotJson);
        foreach (var (key, value) in JsonUtil.ToJsonObject(record))
        {
            if (snapshot.TryGetValue(key, StringComparison.Ordinal, out var old) && JToken.DeepEquals(old, value))
            {
                continue;
            }

            data[key] = value;
        }

        return data.Count;
    }
}
