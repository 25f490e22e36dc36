using Newtonsoft.Json.Linq;
using TesselCore.Data;

namespace ZizuzirUru.Protocol.Records;

/// <summary>
/// The tokens an outgoing record message puts under its keys. A key's first scalar gets a token made as any value's
/// is; a later scalar of the same type is written into that token in place, so the saves of steady play allocate
/// nothing. Only the message that owns it holds its tokens, and it writes them out before it lets a key go.
/// </summary>
public sealed class ReusedValueTokens
{
    private readonly Dictionary<string, JValue> scalars = new(StringComparer.Ordinal);

    public JToken For(string key, PreferenceValue value)
    {
        if (!value.IsScalar)
        {
            return value.Boxed() is { } reference ? JsonUtil.ToJsonToken(reference) : JValue.CreateNull();
        }

        if (scalars.TryGetValue(key, out var token) && value.TryWriteInto(token))
        {
            return token;
        }

        token = (JValue)JsonUtil.ToJsonToken(value.Boxed()!);
        scalars[key] = token;
        return token;
    }
}
